using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Presentation.Effects;

namespace Morwen.Runtime.UI.Views;

public sealed partial class NetViewMgr
{
    /// <summary>An effect attached to a view, or a placeholder for one whose load has not answered yet.</summary>
    public sealed class ViewEffect
    {
        /// <summary>Effect instance id; 0 for a placeholder that waits for a load of its effect id.</summary>
        public ulong Gid;

        /// <summary>Whether the effect is meant to show (it shows only while its view's effects may).</summary>
        public bool Active;

        /// <summary>Effect table id; 0 for a placeholder that waits for a load with its gid.</summary>
        public int EffectId;

        public Transform? EffectTransform;

        /// <summary>On the effect root; blocks no raycasts; its alpha carries visibility.</summary>
        public CanvasGroup? EffectCanvasGroup;

        /// <summary>The effect's switch; shown through it while visible, kept borrowed while hidden.</summary>
        public NetEffectController? Controller;
    }
}
