using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Guide;

/// <summary>The small guide operations that scripts call by view id and node path.</summary>
public static class NetGuideLogic
{
    private static NetGuideMgr? Guide => NetSingle.GetSingle<NetGuideMgr>();

    /// <summary>A remembered mask request, applied now when the view is open.</summary>
    public static void OnEnableMask(int guideId, int type, int viewId, int delay, string? path) =>
        NetSingle.GetSingle<NetGuideViewHelp>()?.OnEnableMask(guideId, type, viewId, delay, path);

    /// <summary>A remembered highlight effect on a view node.</summary>
    public static void OnEnableEffect(int guideId, int type, int viewId, int effectId, string? root) =>
        NetSingle.GetSingle<NetGuideViewHelp>()?.OnEnableEffect(guideId, type, viewId, effectId, root);

    public static void OnAddGestures(int viewId, string? path, int gestures) =>
        NetSingle.GetSingle<NetViewGesturesMgr>()?.OnAddGestures(viewId, path, gestures);

    public static void OnEnableViewGestures(int viewId, bool state) =>
        NetSingle.GetSingle<NetViewGesturesMgr>()?.OnEnableViewGestures(viewId, state);

    public static void OnCleanViewGestures() => NetSingle.GetSingle<NetViewGesturesMgr>()?.OnCleanViewGestures();

    public static void OnCleanViewGestures(int viewId) =>
        NetSingle.GetSingle<NetViewGesturesMgr>()?.OnCleanViewGestures(viewId);

    /// <summary>The sliding banner for a step; it completes the step after its duration in milliseconds.</summary>
    public static void OnEnableViewTips(int guideId, int type, int duration, string? desc, string? path) =>
        Guide?.OnEnableViewTips(guideId, type, duration, desc, path);

    /// <summary>Switches a view node on or off; nothing when the view or the node is missing.</summary>
    public static void OnUnlockViewNode(int guideId, int viewId, string? path, bool state)
    {
        if (OnGetViewNode(guideId, viewId, path) is { } node && node.SceneObject.ActiveSelf != state)
            node.SceneObject.SetActive(state);
    }

    /// <summary>The node at the path under the view's root, or null.</summary>
    public static Transform? OnGetViewNode(int guideId, int viewId, string? path) =>
        NetViewMgr.Instance.GetViewTransform(viewId) is { } view ? NetGuideViewHelp.NodeAt(view, path ?? "") : null;

    /// <summary>Whether the node exists and is active in the hierarchy.</summary>
    public static bool OnMeetViewNodeOn(Transform? node) =>
        EngineObject.IsAlive(node) && node.SceneObject.ActiveInHierarchy;
}
