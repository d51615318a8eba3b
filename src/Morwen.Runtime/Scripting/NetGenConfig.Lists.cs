using Morwen.Lua.Binding;
using Morwen.Runtime.UI.Lists;

namespace Morwen.Runtime.Scripting;

// The recycling lists and their cells: scripts set them up, fill cells through callbacks, insert and delete.
// Every kind of list lists the members of the base as well, since each type's members are listed on their own.
[LuaExpose(typeof(NetScrollViewBasic), Methods = ListMethods, ReadWrite = ListReadWrite, ReadOnly = ListReadOnly)]
[LuaExpose(typeof(UIGroup), Methods = ListMethods, ReadWrite = ListReadWrite, ReadOnly = ListReadOnly)]
[LuaExpose(typeof(NetViewLoopNode), Methods = ListMethods, ReadWrite = ListReadWrite, ReadOnly = ListReadOnly)]
[LuaExpose(
    typeof(NetViewScroll),
    Methods = ListMethods + ", OnSyncScrollRect",
    ReadWrite = ListReadWrite,
    ReadOnly = ListReadOnly
)]
[LuaExpose(
    typeof(NetViewLoopScroll),
    Methods = ListMethods + ", OnShiftRectStep",
    ReadWrite = ListReadWrite,
    ReadOnly = ListReadOnly + ", Normalized"
)]
[LuaExpose(typeof(NetViewWarpBasic), ReadOnly = "index, content")]
[LuaExpose(typeof(NetViewLoopWarp), ReadOnly = "index, content")]
[LuaExpose(typeof(NetScrollViewBasic.Arrangement))]
[LuaExpose(typeof(NetScrollViewBasic.OnInitializeItem))]
public static partial class NetGenConfig
{
    private const string ListMethods =
        "OnInit, EnabledScroll, UpdataInitializeItem, OnInitialize, ResetPosition, SetViewNormalizedPosition, "
        + "SetNormalizedPosition, GetIndexPosition, OnSetViewCount, AddItem, AddEndItem, DelItem, GetLocalPositionByIndex";
    private const string ListReadWrite =
        "LeftSpacing, TopSpacing, ValueChanged, onHideItem, onInitializeItem, EnabledChangedInvoke, ModeRectTransform";
    private const string ListReadOnly = "Grid, ScrollRect, dataCount, LiveCount";
}
