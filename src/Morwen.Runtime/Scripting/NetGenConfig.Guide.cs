/*
 * Gives Lua scripts their access to the guide: the manager, the data types nested in it, closed
 * map and dictionary types over that data, and the guide logic. The class part has no body; its
 * attributes are what the binding generator works from, and NetGenConfig.Register then makes the
 * listed types reachable in a Lua environment.
 */
using Morwen.Lua.Binding;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.UI.Guide;

namespace Morwen.Runtime.Scripting;

// ReadOnly covers the member itself, so scripts cannot assign NodeMap or TipsMap; what they can do
// with an object they get from a member depends on the entry for that object's own type.
[LuaExpose(
    typeof(NetGuideMgr),
    Methods = "OnInit, Destroy, OnCloseView, ParsingConditions, GetGuideData, OnEnableMask, OnOpenMaskView, "
        + "OnAddNodeEffect, OnExecuteGuide, OnActiveMaskRaycasts, OnEffectComplete, OnActiveGuide, OnManualFinish, "
        + "OnManualGuide, OnComplete, OnLastComplete, OnImmediatelyComplete, OnPlayAudio, OnPlayGuideAudio, "
        + "OnShowGuideTips, OnEnableStory, OnShowGuideStoryTips, OnReviseView, OnActiveView, OnUnAssetView",
    ReadWrite = "IsEnable, ViewTipsData",
    ReadOnly = "Instance, IsActiveMaskRaycasts, NodeMap, TipsMap"
)]
[LuaExpose(typeof(NetGuideMgr.GuideData), AllMembers = true)]
[LuaExpose(typeof(NetGuideMgr.GuideStateType))]
[LuaExpose(typeof(NetGuideMgr.GuideNodeData), AllMembers = true)]
[LuaExpose(typeof(NetGuideMgr.GuideTipsData), AllMembers = true)]
[LuaExpose(typeof(NetGuideMgr.GuideViewTipsData), AllMembers = true)]
// Scripts read the waiting nodes with the map's own cursor, and ask which steps show a bubble.
[LuaExpose(
    typeof(Map<int, NetGuideMgr.GuideNodeData>),
    Methods = "ContainsKey, Begin, Next",
    ReadOnly = "Count, Key, Value"
)]
[LuaExpose(typeof(Dictionary<int, NetGuideMgr.GuideTipsData>), Methods = "ContainsKey", ReadOnly = "Count")]
[LuaExpose(
    typeof(NetGuideLogic),
    Methods = "OnEnableMask, OnEnableEffect, OnAddGestures, OnEnableViewGestures, OnCleanViewGestures, "
        + "OnEnableViewTips, OnUnlockViewNode, OnGetViewNode, OnMeetViewNodeOn"
)]
public static partial class NetGenConfig;
