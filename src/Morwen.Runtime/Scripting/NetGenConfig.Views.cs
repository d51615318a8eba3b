using Morwen.Lua.Binding;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Scripting;

[LuaExpose(
    typeof(NetViewMgr),
    Methods = "CallLuaFuncFloat, CallLuaFunc, OnInitLua, PreLoadView, Show, ShowEx, Clear, Hide, OnTempActive, "
        + "SimpleActiveUnLock, SimpleActive, GetViewActive, GetViewSurvive, SetViewTopRoot, SetViewBottomRoot, "
        + "OnRestViewRoot, SetLastViewRoot, SetNextViewRoot, GetViewSorting, GetActiveWindow, SetViewLogicLayer, "
        + "RestViewLogicLayer, HideActiveWindow, HideActiveView, HideLogicActiveWindow, HideLogicActiveView, "
        + "IsInitiativeExit, SimpleActiveWindow, SimpleActiveLayerView, SimpleLogicActiveWindow, "
        + "SimpleLogicActiveLayerView, OnActiveViewEffect, OnActiveViewEffectByGid, OnHideViewEffect, "
        + "OnHideViewGidEffect, AddRetainCount, MinusRetainCount, AddLoadingNum, HideReleaseUI, "
        + "RemoveFromStage, ClearNode, OnDestroy, OnRestView",
    ReadWrite = "Adjustor, LockNode, ReleaseDelay",
    ReadOnly = "Instance, LoadingNum"
)]
[LuaExpose(typeof(NetViewLayer))]
[LuaExpose(typeof(ViewID))]
[LuaExpose(typeof(ZuUIReleaseType))]
[LuaExpose(typeof(NetViewMgr.LoadCallback))]
[LuaExpose(typeof(NetViewMgr.UIMgrNew))]
[LuaExpose(typeof(NetViewMgr.IUIMgr))]
public static partial class NetGenConfig;
