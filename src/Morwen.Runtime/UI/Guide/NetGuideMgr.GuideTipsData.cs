using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideMgr
{
    /// <summary>One bubble: its root stays in the guide layer, its "hint" goes to the step's node while shown.</summary>
    public struct GuideTipsData
    {
        /// <summary>Holds the full text and sizes the box.</summary>
        public UiText? TipsDes;

        /// <summary>The text as typed so far.</summary>
        public UiText? TxtTips;

        public UiText? TxtName;
        public Transform? Back;
        public Transform? TipsView;
        public Transform? TipsFigure;
        public CanvasGroup? ViewGroup;
    }
}
