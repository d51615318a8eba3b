namespace Morwen.Runtime.UI.Lists;

public partial class NetScrollViewBasic
{
    /// <summary>Which way the list runs.</summary>
    public enum Arrangement
    {
        /// <summary>A grid that does not scroll.</summary>
        None = 0,
        Horizontal = 1,
        Vertical = 2,
    }
}
