using Morwen.Engine.Scene;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

// Release policies and the unload of one view: when a hidden view's instance goes and its bundle with it.
public sealed partial class NetViewMgr
{
    /// <summary>Seconds after an unload at which a (throttled) collection is asked for.</summary>
    private const double CollectDelay = 0.2;

    private void OnCleanReleaseTimer(UINode node)
    {
        if (node.releaseTimer > 0)
            _TimeAgent?.RemoveTimer(node.releaseTimer);
        node.releaseTimer = 0;
    }

    /// <summary>Applies the view's release policy after a hide.</summary>
    private void OnReleaseNode(UINode node)
    {
        switch (node.ReleaseType)
        {
            case ZuUIReleaseType.TimelyRelease:
                OnCleanReleaseTimer(node);
                hasFree.Remove(node.Id);
                HideReleaseUI(node.Id);
                break;
            case ZuUIReleaseType.HideRelease:
                OnCleanReleaseTimer(node);
                hasFree.Remove(node.Id);
                ArmReleaseTimer(node);
                break;
        }
    }

    // Owner 0 on purpose: clearing the manager's own timers must not cancel a pending release.
    private void ArmReleaseTimer(UINode node)
    {
        var id = node.Id;
        var version = node.loadVersion;
        node.releaseTimer =
            _TimeAgent?.AddTimer(
                () =>
                {
                    if (node.loadVersion == version)
                        node.releaseTimer = 0;
                    HideReleaseUI(id);
                    return false;
                },
                ReleaseDelay,
                0,
                0,
                0
            )
            ?? 0;
        if (node.releaseTimer < 0)
            node.releaseTimer = 0;
    }

    /// <summary>Unloads a hidden view now, with its hidden preloads; refused while open, loading or never hidden.</summary>
    public void HideReleaseUI(int id)
    {
        if (hasFree.Contains(id) || !dicUIs.TryGetValue(id, out var node) || !freeUIs.Contains(id))
            return;
        OnCleanReleaseTimer(node);
        if (node.PreloadIds is { } preloads)
            foreach (var pid in preloads)
            {
                if (pid <= 0 || !freeUIs.Contains(pid) || !dicUIs.TryGetValue(pid, out var preload))
                    continue;
                OnCleanReleaseTimer(preload);
                UnLoadNode(preload);
                freeUIs.Remove(pid);
            }
        UnLoadNode(node);
        freeUIs.Remove(id);
    }

    private void UnLoadNode(UINode node)
    {
        var id = node.Id;
        OnHideViewEffect(id);
        node.ActiveEffect = true;
        node.controller = null;
        node.ViewAnimator = null;
        node.CallFinishBack = null;
        node.MaskComponent = null;
        node.CanvasComponent = null;
        node.GraphicRaycaster = null;
        // An unloaded node hears no late answer or poll, and gives back its gate share.
        node.loadVersion++;
        CancelPoll(ref node.loadPoll);
        CancelPoll(ref node.finishPoll);
        LowerShare(node);
        dicUIs.Remove(id);
        hasFree.Remove(id);
        gesturesMgr?.OnUnAssetView(id);
        uiMgr?.UnloadFree(id);
        if (!fredNodes.Contains(node))
            fredNodes.Enqueue(node);
        var obj = node.Obj;
        node.Obj = null;
        if (EngineObject.IsAlive(obj))
        {
            obj.Transform.SetParent(null);
            obj.Destroy();
        }
        if (node.ShareId > 0 && SharesBundle(node.ShareId))
            return;
        Services.MustUnLoad(node.Path);
        _TimeAgent?.AddTimer(CollectOnce, CollectDelay, 0, 0, idx);
    }

    private bool CollectOnce()
    {
        Services.CollectGarbage();
        return false;
    }

    private bool SharesBundle(int shareId)
    {
        foreach (var entry in dicUIs)
            if (entry.Value.ShareId == shareId)
                return true;
        return false;
    }

    /// <summary>Unloads a free view; the id, or 0 when it was not free.</summary>
    private int ChangeSceneReleaseUI(int id)
    {
        if (!dicUIs.TryGetValue(id, out var node) || !freeUIs.Contains(id))
            return 0;
        OnCleanReleaseTimer(node);
        UnLoadNode(node);
        return id;
    }

    /// <summary>Unloads every free view, whatever its policy.</summary>
    private void UnloadFree()
    {
        var ids = new List<int>(freeUIs.Count);
        foreach (var id in freeUIs)
            if (id > 0)
                ids.Add(id);
        foreach (var id in ids)
        {
            ChangeSceneReleaseUI(id);
            freeUIs.Remove(id);
        }
    }

    /// <summary>Hides and unloads a view and its preloads now, whatever the policy.</summary>
    public void RemoveFromStage(int id)
    {
        if (!dicUIs.TryGetValue(id, out var node))
            return;
        HideNode(node);
        if (node.PreloadIds is { } preloads)
            foreach (var pid in preloads)
                if (pid > 0 && dicUIs.TryGetValue(pid, out var preload))
                    ForgetUnloaded(preload);
        if (dicUIs.TryGetValue(id, out var still) && still == node)
            ForgetUnloaded(node);
        else
        {
            freeUIs.Remove(id);
            lstUIs.RemoveAll(open => open == id);
        }
    }

    // An unloaded id must count neither as open nor as free.
    private void ForgetUnloaded(UINode node)
    {
        var id = node.Id;
        OnCleanReleaseTimer(node);
        UnLoadNode(node);
        freeUIs.Remove(id);
        lstUIs.RemoveAll(open => open == id);
    }
}
