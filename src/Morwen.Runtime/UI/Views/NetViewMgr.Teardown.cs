using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Views;

// Clearing every view, destroying every instance, the full teardown and the reset before a script restart.
public sealed partial class NetViewMgr
{
    /// <summary>Hides every open view and unloads every hidden one, whatever its policy; the gate goes down.</summary>
    public void Clear()
    {
        LockNode = true;
        while (lstUIs.Count > 0)
        {
            var id = lstUIs[0];
            if (dicUIs.TryGetValue(id, out var node))
                ActiveView(node, false, id, false);
            freeUIs.Add(id);
            lstUIs.Remove(id);
        }
        UnloadFree();
        LoadingNum = 0;
        // The gate is forced down, so a view still loading holds no share of it; its late finish must not lower
        // a gate that newer shows have raised.
        foreach (var entry in dicUIs)
            entry.Value.LoadingNum = 0;
        LockNode = false;
        SetBlocking(false);
        RemoveOwnTimers();
    }

    /// <summary>Destroys every view instance at once; bundles loaded without the unload flag stay.</summary>
    public void ClearNode()
    {
        lstUIs.Clear();
        foreach (var entry in dicUIs)
            UnLoadedUIs.Enqueue(entry.Value);
        while (UnLoadedUIs.TryDequeue(out var node))
        {
            node.loadVersion++;
            CancelPoll(ref node.loadPoll);
            CancelPoll(ref node.finishPoll);
            // A pending release would otherwise unload, early, the next view loaded under the same id.
            OnCleanReleaseTimer(node);
            LowerShare(node);
            uiMgr?.UnloadFree(node.Id);
            if (EngineObject.IsAlive(node.Obj))
                node.Obj.Destroy();
            node.Obj = null;
            Services.UnLoad(node.Path);
        }
        dicUIs.Clear();
    }

    /// <summary>Forgets every node, view and layer root; answers that arrive later are dropped.</summary>
    private void Release()
    {
        dicUIs.Clear();
        lstUIs.Clear();
        freeUIs.Clear();
        queLoadedUIs.Clear();
        dicLayerRoots.Clear();
        ViewLoadingDic.Clear();
    }

    public void OnDestroy()
    {
        Clear();
        Release();
        uiMgr?.OnDestroy();
        uiMgr = null;
        ready = true;
    }

    /// <summary>Drops the scripts' UI manager before a script restart; views stay loaded.</summary>
    public void OnRestView()
    {
        uiMgr?.OnDestroy();
        uiMgr = null;
        ready = true;
        RemoveOwnTimers();
    }

    // Every poll of this manager ends with its timers.
    private void RemoveOwnTimers()
    {
        _TimeAgent?.RemoveTimer(idx);
        foreach (var entry in dicUIs)
        {
            entry.Value.loadPoll = 0;
            entry.Value.finishPoll = 0;
        }
    }
}
