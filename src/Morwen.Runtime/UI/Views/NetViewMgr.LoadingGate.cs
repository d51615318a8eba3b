using Morwen.Engine.UI;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.UI.Views;

// The loading gate: while any show is unfinished, a full-screen blocker takes all input and the wait view is up.
public sealed partial class NetViewMgr
{
    /// <summary>Milliseconds the wait view is told to wait before it shows anything, for view loads.</summary>
    private const int SyncWaitDelay = 800;

    /// <summary>Ids above this are free gate keys for scripts: they count with no per-id entry.</summary>
    private const int LastViewGateId = 9999998;

    /// <summary>Per-id counts of the gate.</summary>
    private readonly Map<int, int> ViewLoadingDic = new();

    /// <summary>Views that never hold the gate: hints, the wait views, the marquee.</summary>
    private readonly List<int> IgnoreLoading =
    [
        (int)ViewID.HintView,
        (int)ViewID.SyncWaitView,
        (int)ViewID.HorseLampView,
        (int)ViewID.HintAttriView,
        (int)ViewID.NetWaitingView,
        (int)ViewID.HintRewardView,
    ];

    /// <summary>Views the scripts are not to remove from the stage; not consulted here.</summary>
    private readonly List<int> stageIgnore =
    [
        (int)ViewID.Main,
        (int)ViewID.HorseLampView,
        (int)ViewID.SyncWaitView,
        (int)ViewID.NetWaitingView,
    ];

    /// <summary>Unfinished shows and script holds of the gate; never below 0.</summary>
    public int LoadingNum { get; private set; }

    /// <summary>The blocker that takes all input while the gate is up.</summary>
    public CanvasGroup? LoadingMask { get; private set; }

    public List<int> GetRemoveFromStageIgnoreList() => stageIgnore;

    /// <summary>Moves the gate by <paramref name="value"/> for an id; <paramref name="delay"/> goes to the wait view.</summary>
    public void AddLoadingNum(int id, int value, int delay)
    {
        if (!CheckMeetNum(id, value))
            return;
        if (LoadingNum <= 0)
        {
            SetBlocking(true);
            ShowEx(SyncWaitId, null, null, delay);
        }
        var n = LoadingNum + value;
        LoadingNum = Math.Max(n, 0);
        if (n <= 0)
        {
            Hide(SyncWaitId);
            SetBlocking(false);
        }
    }

    /// <summary>Whether a change of the gate for this id counts, keeping the per-id count.</summary>
    private bool CheckMeetNum(int id, int value)
    {
        if (id > LastViewGateId)
            return true;
        if (IgnoreLoading.Contains(id))
            return false;
        var known = ViewLoadingDic.TryGetValue(id, out var count);
        if (value < 0 && !known)
            return false;
        count += value;
        if (count > 0)
            ViewLoadingDic[id] = count;
        else
            ViewLoadingDic.Remove(id);
        return true;
    }

    private void SetBlocking(bool block)
    {
        if (LoadingMask is not null && !LoadingMask.IsDestroyed)
            LoadingMask.BlocksRaycasts = block;
    }
}
