/*
 * Sets which parts of the view manager Lua scripts can call, read and assign, together with the
 * types listed beside it. Only the manager's entry names members; the others list just the type.
 * As scripts reach no unlisted .NET type, a new type they need to handle must get its own entry.
 */
using Morwen.Lua.Binding;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Scripting;

// The name lists are joined from string pieces, so each piece but the last must end in a comma and
// a space. Without them after Hide, that name and OnTempActive would fuse into HideOnTempActive.
[LuaExpose(
    typeof(NetViewMgr),
    Methods = "CallLuaFuncFloat, CallLuaFunc, OnInit, OnInitLua, PreLoadView, AddCanvas, Show, ShowEx, Clear, Hide, "
        + "OnTempActive, SimpleActiveUnLock, SimpleActive, GetViewActive, GetViewSurvive, GetViewRoot, SetViewRoot, "
        + "SetViewTopRoot, SetViewBottomRoot, OnRestViewRoot, SetLastViewRoot, SetNextViewRoot, GetViewCanvas, "
        + "GetViewSorting, GetActiveWindow, SetViewLogicLayer, "
        + "RestViewLogicLayer, HideActiveWindow, HideActiveView, HideLogicActiveWindow, HideLogicActiveView, "
        + "IsInitiativeExit, SimpleActiveWindow, SimpleActiveLayerView, SimpleLogicActiveWindow, "
        + "SimpleLogicActiveLayerView, GetViewTransform, SetResRootCanvas, SetResRootCanvasByScale, "
        + "OnActiveViewEffect, OnActiveViewEffectByGid, OnHideViewEffect, OnHideViewGidEffect, AddRetainCount, "
        + "OnLoadViewEffect, OnLoadViewGidEffect, OnLoadViewEffectByRoot, OnLoadViewGidEffectByRoot, "
        + "MinusRetainCount, AddLoadingNum, HideReleaseUI, GetRemoveFromStageIgnoreList, RemoveFromStage, ClearNode, "
        + "OnDestroy, OnRestView, SettingLayerZ, OnCreateWindowMask, "
        + "OnLoadAudio, OnPlayAudio, EnableShake",
    ReadWrite = "Adjustor, LockNode, ReleaseDelay",
    ReadOnly = "Instance, gid, LoadingNum, LoadingMask, ViewCamera, CanvasScaler, CanvasTrans, ResCanvasTrans"
)]
[LuaExpose(typeof(NetViewLayer))]
[LuaExpose(typeof(ViewID))]
[LuaExpose(typeof(ZuUIReleaseType))]
[LuaExpose(typeof(NetViewMgr.LoadCallback))]
[LuaExpose(typeof(NetViewMgr.UIMgrNew))]
[LuaExpose(typeof(NetViewMgr.IUIMgr))]
public static partial class NetGenConfig;
