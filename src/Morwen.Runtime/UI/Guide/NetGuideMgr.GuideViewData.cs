using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideMgr
{
    /// <summary>The mask view and its parts.</summary>
    public sealed class GuideViewData
    {
        /// <summary>Guide id that raised the mask last.</summary>
        public int Guide;

        /// <summary>A bubble or the story dialog is showing.</summary>
        public bool IsTips;

        public Transform? View;

        /// <summary>Alpha and input blocking of the whole mask.</summary>
        public CanvasGroup? ViewGroup;

        /// <summary>"GuideMask": the node-shaped pulse of a tap outside the node.</summary>
        public Image? MaskView;

        /// <summary>"mask": the darkening, switched by its enabled flag.</summary>
        public Image? MaskIcon;

        /// <summary>"ViewVessel": holds lifted nodes, drawn over the mask.</summary>
        public Transform? ViewVessel;

        /// <summary>"DelayMask": blocks input while a lifted node is armed.</summary>
        public CanvasGroup? MaskGroup;
    }
}
