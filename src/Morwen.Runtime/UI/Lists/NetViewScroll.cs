using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.UI.Lists;

/// <summary>
/// A list that gives every item a cell and never recycles: for short lists whose cells keep state of their
/// own. Scrolling moves nothing; the list object can be sized to its content.
/// </summary>
public class NetViewScroll : NetScrollViewBasic
{
    /// <summary>Milliseconds a scripted scroll waits, so that cells filled this frame have laid out first.</summary>
    public const long ScrollDelayMs = 50;

    // Positions asked for and not yet applied, in the order their waits end.
    private readonly Queue<float> pendingNormalized = new();
    private Func<bool>? applyPending;

    public override void OnInit(int count)
    {
        SetScrollArrangement();
        viewCount = Math.Max(viewCount, count);
        SetDataCount(count);
        ParkHeldCells();
        SetUpdateRectItem(0);
    }

    /// <summary>Makes the cells that are missing, for every item: appended items get theirs too.</summary>
    public override void SetUpdateRectItem(int scrollPerLineIndex)
    {
        if (scrollPerLineIndex < 0)
            return;
        curScrollPerLineIndex = scrollPerLineIndex;
        for (var d = 0; d < dataCount; d++)
            if (!IsExistDataByDataIndex(d))
                CreateItem(d);
    }

    public override void OnValueChanged(Vector2 vt) { }

    /// <summary>Scrolls there after a short wait, unless the list is gone by then.</summary>
    public override void SetViewNormalizedPosition(float normalized)
    {
        if (NetSingle.GetSingle<NetTimerMgr>() is not { } timers)
            return;
        pendingNormalized.Enqueue(normalized);
        timers.AddOnceIntsTimer(applyPending ??= ApplyPending, ScrollDelayMs, 0);
    }

    /// <summary>Sizes the list object to its content along the list's axis, or wholly for a list that does not scroll.</summary>
    public void OnSyncScrollRect()
    {
        if (!EngineObject.IsAlive(grid) || !EngineObject.IsAlive(viewRectTransform))
            return;
        var own = viewRectTransform.Size;
        var content = grid.Size;
        switch (arrangement)
        {
            case Arrangement.Vertical:
                viewRectTransform.SetSize(own.X, content.Y);
                break;
            case Arrangement.Horizontal:
                viewRectTransform.SetSize(content.X, own.Y);
                break;
            case Arrangement.None:
                viewRectTransform.SetSize(content.X, content.Y);
                break;
        }
    }

    private bool ApplyPending()
    {
        if (pendingNormalized.TryDequeue(out var normalized) && !IsDestroyed)
            SetNormalizedPosition(normalized);
        return false;
    }
}
