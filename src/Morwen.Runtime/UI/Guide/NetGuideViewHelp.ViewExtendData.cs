namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideViewHelp
{
    /// <summary>A remembered highlight effect on a view node.</summary>
    public struct ViewExtendData
    {
        /// <summary>Kept as asked; it changes nothing.</summary>
        public int type;

        public int viewId;
        public int guideId;

        /// <summary>Node path under the view's root.</summary>
        public string root;

        /// <summary>View effect id.</summary>
        public int effectId;
    }
}
