using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

// Show and hide requests, and the steps from a ready node to a finished show.
public sealed partial class NetViewMgr
{
    private const string ShowState = "show";
    private const string IdleState = "idle";

    /// <summary>Normalised time the show animation starts from.</summary>
    private const float ShowStartTime = 0.05f;

    private const int SyncWaitId = (int)ViewID.SyncWaitView;

    public void Show(int id, params object?[] args) => ShowEx(id, null, null, args);

    public void Show(ViewID id, params object?[] args) => ShowEx((int)id, null, null, args);

    /// <summary>
    /// Asks for a view's show. <paramref name="callback"/> runs once its load completes (a ready view: at once);
    /// <paramref name="finishback"/> each time the show finishes. A cached view finishes within this call.
    /// </summary>
    public void ShowEx(int id, LoadCallback? callback, LoadCallback? finishback, params object?[] args)
    {
        if (id <= 0 || LockNode)
            return;
        AddLoadingNum(id, 1, SyncWaitDelay);
        if (dicUIs.TryGetValue(id, out var node))
        {
            node.Args = args;
            node.CallFinishBack = finishback;
            node.LoadingNum++;
            node.HandleFinishState = NetHandleState.None;
            if (node.State == NetObjectState.Ready)
            {
                callback?.Invoke();
                ShowNode(node);
                return;
            }
            // A later request keeps the first one's load callback.
            node.HandleState = NetHandleState.Show;
            // Clearing may have ended the poll of a view held at its load; without it the view never opens.
            if (node.loadPoll == 0 && EngineObject.IsAlive(node.Obj))
                StartLoadPoll(node);
        }
        else
        {
            node = TakeNode();
            InitNode(node, id, callback, args);
            node.CallFinishBack = finishback;
            node.LoadingNum = 1;
            node.HandleState = NetHandleState.Show;
            node.HandleFinishState = NetHandleState.None;
            EnqueueAsyncQue(node);
        }
        if (queLoadedUIs.Count > 0)
            AsyncLoadData();
    }

    /// <summary>Loads a view without showing it; the gate stays as it is.</summary>
    public void PreLoadView(int id, LoadCallback? callback)
    {
        if (id < 1)
            return;
        if (dicUIs.TryGetValue(id, out var known))
        {
            OnCleanReleaseTimer(known);
            callback?.Invoke();
            return;
        }
        var node = TakeNode();
        InitNode(node, id, callback, []);
        node.State = NetObjectState.Loading;
        node.HandleState = NetHandleState.Preload;
        EnqueueAsyncQue(node);
        if (queLoadedUIs.Count > 0)
            AsyncLoadData();
    }

    public void Hide(ViewID id) => Hide((int)id);

    /// <summary>Asks for a view's hide; a view still loading completes without waiting for holds and stays free.</summary>
    public void Hide(int id)
    {
        if (!dicUIs.TryGetValue(id, out var node))
            return;
        node.HandleState = NetHandleState.Hide;
        if (node.State == NetObjectState.Ready)
            HideNode(node);
        else
            node.RetainCount = 0;
    }

    private void ShowNode(UINode node)
    {
        // The wait view opens ahead of every load, so it does not count when asking what is on top.
        if (TopOpenId(node.Id) != node.Id)
            lstUIs.Add(node.Id);
        freeUIs.Remove(node.Id);
        OnCleanReleaseTimer(node);
        ActiveView(node, true, node.Id, false);
    }

    private int TopOpenId(int forId)
    {
        for (var i = lstUIs.Count - 1; i >= 0; i--)
            if (lstUIs[i] != SyncWaitId || forId == SyncWaitId)
                return lstUIs[i];
        return 0;
    }

    private void HideNode(UINode node)
    {
        var at = lstUIs.IndexOf(node.Id);
        if (at < 0)
        {
            OnReleaseNode(node);
            return;
        }
        node.HandleState = NetHandleState.Hide;
        lstUIs.RemoveAt(at);
        freeUIs.Add(node.Id);
        ActiveView(node, false, node.Id, false);
        OnReleaseNode(node);
    }

    private void ActiveView(UINode node, bool status, int preID, bool ignoreLock)
    {
        if ((node.IsLock && !ignoreLock) || !EngineObject.IsAlive(node.Obj))
        {
            // A show that cannot happen must not keep input blocked; the view stays as it is.
            if (status)
                LowerShare(node);
            return;
        }
        node.RetainCount = 0;
        if (status)
            node.HandleState = NetHandleState.Show;
        else if (node.HandleState == NetHandleState.Preload)
            node.HandleState = NetHandleState.None;
        if (status)
            ActivateShown(node, preID);
        else
        {
            if (node.ViewAnimator is { } animator)
                animator.Play(IdleState, 0, 0);
            uiMgr?.OnHide(node.Id);
            OnRestViewRoot(node.Id);
            OnActiveNode(node, false);
            node.HandleFinishState = NetHandleState.None;
        }
    }

    private void ActivateShown(UINode node, int preID)
    {
        var version = node.loadVersion;
        uiMgr?.OnShow(node.Id, preID, node.Args);
        // Unloaded from inside the call: nothing is left to finish.
        if (node.loadVersion != version)
            return;
        if (node.Layer != NetViewLayer.Tips && EngineObject.IsAlive(node.Obj))
            node.Obj.Transform.SetAsLastSibling();
        if (node.RetainCount <= 0)
        {
            OnNodeFinish(node);
            return;
        }
        CancelPoll(ref node.finishPoll);
        StartPoll(ref node.finishPoll, () => !TryFinishHeld(node));
    }

    private bool TryFinishHeld(UINode node)
    {
        if (node.RetainCount != 0)
            return false;
        node.finishPoll = 0;
        OnNodeFinish(node);
        return true;
    }

    private void OnNodeFinish(UINode node)
    {
        LowerShare(node);
        if (node.HandleState != NetHandleState.Show)
            return;
        OnPlayAni(node);
        if (node.MaskComponent is { } masks && EngineObject.IsAlive(node.Obj))
        {
            masks.Clear();
            node.Obj.GetComponentsInChildren(masks, includeInactive: true);
        }
        OnActiveNode(node, true);
        uiMgr?.OnFinish(node.Id);
        node.CallFinishBack?.Invoke();
        node.HandleFinishState = NetHandleState.Show;
        gesturesMgr?.OnReviseView(node.Obj?.Transform, node.Id);
    }

    private static void OnPlayAni(UINode node)
    {
        if (node.ViewAnimator is not { } animator || !EngineObject.IsAlive(animator))
            return;
        animator.Play(ShowState, 0, ShowStartTime);
        animator.Update(Clock.Current.DeltaTime);
    }

    /// <summary>
    /// A frame poll of this manager that repeats while <paramref name="poll"/> answers true; its timer id goes to
    /// <paramref name="timer"/>, which the poll sets to 0 when it ends. The first run comes inside the add.
    /// </summary>
    private void StartPoll(ref int timer, Func<bool> poll)
    {
        timer = -1;
        var id = _TimeAgent?.AddIntsTimer(poll, 0, 0, 0, idx) ?? -1;
        if (timer == -1)
            timer = Math.Max(id, 0);
    }

    private void CancelPoll(ref int timer)
    {
        if (timer > 0)
            _TimeAgent?.RemoveTimer(timer);
        timer = 0;
    }
}
