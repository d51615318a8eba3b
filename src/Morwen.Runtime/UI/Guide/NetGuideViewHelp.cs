using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Guide;

/// <summary>
/// Remembers, per guide step, the mask and the highlight effect the scripts asked for on a view node, applies
/// them, applies them again when the view is rebuilt after an unload, and forgets them when the step completes.
/// </summary>
public sealed partial class NetGuideViewHelp
{
    /// <summary>Instance id of each step's highlight effect, once it has arrived.</summary>
    public readonly Dictionary<int, ulong> ResMap = [];

    /// <summary>Views whose live instance already has a step's requests; the last request per view wins.</summary>
    public readonly Dictionary<int, int> AssociationView = [];

    public readonly Dictionary<int, ViewMaskData> MaskMap = [];
    public readonly Dictionary<int, ViewExtendData> ExtendMap = [];

    private readonly List<int> pending = [];

    private static NetGuideMgr? Guide => NetSingle.GetSingle<NetGuideMgr>();

    /// <summary>Remembers a mask request and applies it when the view is open; the first request of a step wins.</summary>
    public void OnEnableMask(int guideId, int type, int viewId, int delay, string? path)
    {
        if (MaskMap.ContainsKey(guideId))
            return;
        var data = new ViewMaskData
        {
            type = type,
            delay = delay,
            viewId = viewId,
            guideId = guideId,
            path = path ?? "",
        };
        MaskMap[guideId] = data;
        AssociationView[viewId] = guideId;
        OnLoadMaskRes(data);
    }

    private static void OnLoadMaskRes(ViewMaskData data)
    {
        var views = NetViewMgr.Instance;
        if (views.GetViewTransform(data.viewId) is not { } view)
            return;
        var node = NodeAt(view, data.path);
        if (node is null)
        {
            // A node that is not there never leaves the screen blocked.
            Guide?.OnActiveMaskRaycasts(false);
            return;
        }
        Guide?.OnEnableMask(data.guideId, data.viewId, data.type, data.delay, views.GetViewSorting(data.viewId), node);
    }

    /// <summary>Remembers a highlight effect request and applies it when the view is open.</summary>
    public void OnEnableEffect(int guideId, int type, int viewId, int effectId, string? root)
    {
        if (ExtendMap.ContainsKey(guideId))
            return;
        var data = new ViewExtendData
        {
            type = type,
            viewId = viewId,
            guideId = guideId,
            root = root ?? "",
            effectId = effectId,
        };
        ExtendMap[guideId] = data;
        AssociationView[viewId] = guideId;
        OnLoadEffectRes(data);
    }

    private void OnLoadEffectRes(ViewExtendData data)
    {
        var views = NetViewMgr.Instance;
        if (views.GetViewTransform(data.viewId) is not { } view)
            return;
        var node = NodeAt(view, data.root);
        if (node is null)
        {
            Guide?.OnActiveMaskRaycasts(false);
            return;
        }
        // Applied again on a rebuilt view: the earlier highlight goes off first, so only one ever shows.
        if (ResMap.Remove(data.guideId, out var earlier))
            views.OnActiveViewEffectByGid(data.viewId, earlier, false);
        var guideId = data.guideId;
        var viewId = data.viewId;
        views.OnLoadViewEffectByRoot(viewId, data.effectId, node, (gid, _) => OnEffectArrived(guideId, viewId, gid));
    }

    private void OnEffectArrived(int guideId, int viewId, ulong gid)
    {
        var wanted = ExtendMap.TryGetValue(guideId, out var data) && data.viewId == viewId;
        if (wanted)
            ResMap[guideId] = gid;
        NetViewMgr.Instance.OnActiveViewEffectByGid(viewId, gid, wanted);
    }

    /// <summary>The step completed: its highlight goes off and both its requests are forgotten.</summary>
    public void OnGuideFinish(int guideId)
    {
        if (ResMap.Remove(guideId, out var gid) && ExtendMap.TryGetValue(guideId, out var data))
            NetViewMgr.Instance.OnActiveViewEffectByGid(data.viewId, gid, false);
        // Always, even while the effect is still loading or its view is gone, or it would show for good.
        ExtendMap.Remove(guideId);
        MaskMap.Remove(guideId);
    }

    /// <summary>A finished show: a view without a live association gets the requests still pending for it.</summary>
    public void OnReviseView(int viewId)
    {
        if (AssociationView.ContainsKey(viewId))
            return;
        pending.Clear();
        foreach (var (id, mask) in MaskMap)
        {
            if (mask.viewId == viewId)
                pending.Add(id);
        }
        for (var i = 0; i < pending.Count; i++)
        {
            if (MaskMap.TryGetValue(pending[i], out var mask))
                OnLoadMaskRes(mask);
        }
        pending.Clear();
        foreach (var (id, extend) in ExtendMap)
        {
            if (extend.viewId == viewId)
                pending.Add(id);
        }
        for (var i = 0; i < pending.Count; i++)
        {
            if (ExtendMap.TryGetValue(pending[i], out var extend))
                OnLoadEffectRes(extend);
        }
    }

    /// <summary>The view's instance is gone: its steps' bubbles come back and its effects' ids are forgotten.</summary>
    public void OnUnAssetView(int viewId)
    {
        AssociationView.Remove(viewId);
        pending.Clear();
        foreach (var (id, mask) in MaskMap)
        {
            if (mask.viewId == viewId)
                pending.Add(id);
        }
        for (var i = 0; i < pending.Count; i++)
            Guide?.OnSettingView(pending[i]);
        foreach (var (id, extend) in ExtendMap)
        {
            if (extend.viewId == viewId)
                ResMap.Remove(id);
        }
    }

    internal static Transform? NodeAt(Transform view, string path)
    {
        var node = string.IsNullOrEmpty(path) ? view : view.Find(path);
        return EngineObject.IsAlive(node) ? node : null;
    }
}
