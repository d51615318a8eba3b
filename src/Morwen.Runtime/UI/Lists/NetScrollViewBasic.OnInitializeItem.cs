using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Lists;

public partial class NetScrollViewBasic
{
    /// <summary>A script callback on a cell's object and a data index.</summary>
    public delegate void OnInitializeItem(SceneObject go, int dataIndex);
}
