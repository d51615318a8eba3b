using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideMgr
{
    /// <summary>The story dialog: a speaker, a typed text and a portrait of a unit model.</summary>
    public sealed class GuideStoryTipsData
    {
        /// <summary>Model id of the current portrait.</summary>
        public int ResId;

        /// <summary>Guide id that opened the dialog.</summary>
        public int Guide;

        public UiText? TipsDes;
        public UiText? TxtTips;
        public UiText? TxtName;

        /// <summary>Shown only when the step points at no view.</summary>
        public UiText? NextTips;

        public Button? BtnSkip;
        public Transform? Back;
        public SceneObject? ResObj;

        /// <summary>The dialog root; its rectangle gives the screen size.</summary>
        public Transform? TipsView;

        public Transform? RectName;
        public Transform? TipsFigure;
        public CanvasGroup? ViewGroup;
        public CanvasGroup? BackGroup;

        /// <summary>"bg": the backdrop, at the step's alpha.</summary>
        public CanvasGroup? CanvasMask;

        /// <summary>"skip": makes the skip button usable.</summary>
        public CanvasGroup? CanvasSkip;

        public UiRect? VerticalLayoutGroup;
        public ContentSizeFitterMax? ContentSizeFitter;
    }
}
