using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Lists;

// Measuring rows, appending a measured row, deleting, and moving sizes down after a row is slotted in.
public partial class NetViewLoopScroll
{
    /// <summary>Records a row's size at its first display; a taller or shorter row grows or shrinks the content.</summary>
    /// <remarks>Cached positions below a row whose size moves them are forgotten, and live cells there are placed again.</remarks>
    public void OnInitialize(int index, float width, float height)
    {
        if (index < 0 || RealityDelta.ContainsKey(index) || !EngineObject.IsAlive(grid))
            return;
        if (arrangement == Arrangement.Horizontal)
            RealityDelta[index] = width;
        else if (arrangement == Arrangement.Vertical)
        {
            RealityDelta[index] = height;
            var change = height - cellHeight;
            if (MathF.Abs(change) >= MeasureTolerance)
                grid.SizeDelta += new Vector2(0, change);
            if (change != 0)
                ForgetPositionsFrom(index + 1);
        }
    }

    /// <summary>Measures the row about to be appended, then appends it.</summary>
    public bool AddEndItem(float width, float height)
    {
        if (dataCount > 0)
            OnInitialize(dataCount, width, height);
        return AddEndItem();
    }

    /// <summary>Removes a row; the sizes and positions of it and of every later row are measured afresh.</summary>
    public override void DelItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= dataCount || !EngineObject.IsAlive(grid))
            return;
        var size = grid.SizeDelta;
        var live = listItem.Count;
        var count = dataCount;
        SortMeasured();
        foreach (var k in Reality)
            if (k >= dataIndex)
                RealityDelta.Remove(k);
        ForgetPositionsFrom(dataIndex);
        SetDataCount(dataCount - 1);
        listItem.Sort(ByDescendingIndex);
        RemoveCellOf(dataIndex, everyItemLive: live >= count);
        OnCalculateAnchoredPosition(size);
        SetUpdateRectItem(GetCurScrollPerLineIndex());
    }

    /// <summary>
    /// A row was appended but belongs at <paramref name="index"/>: the last measured size moves there and each
    /// measured size from there on moves one row down. Live cells from there on are placed again; the content's
    /// size is unchanged.
    /// </summary>
    public void OnShiftRectStep(int index)
    {
        if (index < 0 || RealityDelta.Count < 2)
            return;
        SortMeasured();
        var from = Reality.BinarySearch(index);
        if (from < 0)
            from = ~from;
        var last = Reality.Count - 1;
        if (from > last)
            return;
        var moved = RealityDelta[Reality[last]];
        for (var i = last; i > from; i--)
            RealityDelta[Reality[i]] = RealityDelta[Reality[i - 1]];
        if (Reality[from] != index)
            RealityDelta.Remove(Reality[from]);
        RealityDelta[index] = moved;
        ForgetPositionsFrom(index);
    }

    /// <summary>Forgets the cached positions of <paramref name="index"/> and every later row, and places live cells there again.</summary>
    private void ForgetPositionsFrom(int index)
    {
        Reality.Clear();
        foreach (var k in RealityPosition.Keys)
            if (k >= index)
                Reality.Add(k);
        foreach (var k in Reality)
            RealityPosition.Remove(k);
        for (var i = 0; i < listItem.Count; i++)
            if (listItem[i] is { mTransform: { } rect } cell && cell.index >= index && !rect.IsDestroyed)
                rect.LocalPosition = GetLocalPositionByIndex(cell.index);
    }
}
