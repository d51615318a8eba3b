namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideViewHelp
{
    /// <summary>A remembered mask request on a view node.</summary>
    public struct ViewMaskData
    {
        /// <summary>1 for a forced mask.</summary>
        public int type;

        /// <summary>Milliseconds before the mask shows its node.</summary>
        public int delay;

        public int viewId;
        public int guideId;

        /// <summary>Node path under the view's root.</summary>
        public string path;
    }
}
