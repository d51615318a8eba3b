using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideMgr
{
    /// <summary>The banner that slides in from the left.</summary>
    public sealed class GuideViewTipsData
    {
        /// <summary>Guide id that owns the banner; 0 for none.</summary>
        public int GuideId;

        public UiText? TipsDes;
        public Image? TipsFigure;

        /// <summary>"hint": the sliding part.</summary>
        public UiRect? TipsView;

        public SceneObject? ViewObj;
        public CanvasGroup? ViewGroup;

        /// <summary>The box, laid out again after the text changes.</summary>
        public UiRect? ImgBack;
    }
}
