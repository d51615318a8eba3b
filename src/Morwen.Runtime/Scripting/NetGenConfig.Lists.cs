using Morwen.Lua.Binding;
using Morwen.Runtime.UI.Lists;

namespace Morwen.Runtime.Scripting;

// The recycling lists and their cells: scripts set them up, fill cells through callbacks, insert and delete.
[LuaExpose(
    typeof(NetScrollViewBasic),
    Methods = "OnInit, EnabledScroll, UpdataInitializeItem, OnInitialize, ResetPosition, SetViewNormalizedPosition, "
        + "SetNormalizedPosition, GetIndexPosition, OnSetViewCount, AddItem, AddEndItem, DelItem, GetLocalPositionByIndex",
    ReadWrite = "LeftSpacing, TopSpacing, ValueChanged, onHideItem, onInitializeItem, EnabledChangedInvoke, ModeRectTransform",
    ReadOnly = "Grid, ScrollRect, dataCount"
)]
[LuaExpose(typeof(UIGroup))]
[LuaExpose(typeof(NetViewLoopNode))]
[LuaExpose(typeof(NetViewScroll), Methods = "OnSyncScrollRect")]
[LuaExpose(
    typeof(NetViewLoopScroll),
    Methods = "OnInitialize, OnShiftRectStep, AddEndItem, DelItem, GetLocalPositionByIndex",
    ReadOnly = "Normalized"
)]
[LuaExpose(typeof(NetViewWarpBasic), ReadOnly = "index")]
[LuaExpose(typeof(NetViewLoopWarp))]
[LuaExpose(typeof(NetScrollViewBasic.Arrangement))]
[LuaExpose(typeof(NetScrollViewBasic.OnInitializeItem))]
public static partial class NetGenConfig;
