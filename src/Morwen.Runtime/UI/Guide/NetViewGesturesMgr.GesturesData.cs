using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetViewGesturesMgr
{
    /// <summary>One persistent pointing hint on a view node.</summary>
    public sealed class GesturesData
    {
        /// <summary>View-effect instance id; 0 while not loaded.</summary>
        public ulong Gid;

        /// <summary>A load was asked for.</summary>
        public bool IsLoad;

        /// <summary>The hint should show.</summary>
        public bool Active;

        /// <summary>Effect id.</summary>
        public int Gestures;

        public string RootPath = "";

        /// <summary>The node the hint sits under, also its tap area.</summary>
        public UiRect? Root;

        public Transform? NodeTrans;
    }
}
