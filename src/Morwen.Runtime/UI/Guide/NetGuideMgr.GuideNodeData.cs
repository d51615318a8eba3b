using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideMgr
{
    /// <summary>A node waiting for a touch, and where it came from when it was lifted over the mask.</summary>
    public struct GuideNodeData
    {
        /// <summary>Sibling index before the lift; -1 when the node was not moved.</summary>
        public int TargetPos;

        /// <summary>The node's former parent.</summary>
        public Transform? TargetPath;

        /// <summary>Stands in the node's former place while it is lifted; null when it was not moved.</summary>
        public SceneObject? BitTransform;

        /// <summary>The node; its rectangle is the touch target.</summary>
        public UiRect? NodeTransform;

        public Action? Additiona;
        public Action<int, GuideNodeData>? UpComplete;
        public Action<int, GuideNodeData>? DownComplete;

        /// <summary>A record of a node left in place.</summary>
        public static GuideNodeData InPlace(UiRect? node) => new() { TargetPos = -1, NodeTransform = node };
    }
}
