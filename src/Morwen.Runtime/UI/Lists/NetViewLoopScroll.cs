using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Lists;

/// <summary>
/// A recycling list whose rows may differ in size, for chat-like lists. Each row is measured at its first
/// display: in a vertical list its height moves every later row and grows the content, and the first line in
/// view is found by summing the measured heights. A row not yet measured counts as the template's height.
/// </summary>
public partial class NetViewLoopScroll : NetScrollViewBasic
{
    /// <summary>Size differences below this leave the content's size alone, canvas units.</summary>
    public const float MeasureTolerance = 0.01f;

    /// <summary>Scratch: the measured data indices in ascending order, rebuilt by each operation that walks them.</summary>
    public readonly List<int> Reality = [];

    /// <summary>Measured size of a row by data index: height when vertical, width when horizontal.</summary>
    public readonly Dictionary<int, float> RealityDelta = [];

    /// <summary>Cached cell position by data index.</summary>
    public readonly Dictionary<int, Vector3> RealityPosition = [];

    private static readonly Comparison<NetViewWarpBasic> ByDescendingIndex = (a, b) => b.index.CompareTo(a.index);

    /// <summary>The scroll view's normalised position.</summary>
    public Vector2 Normalized => EngineObject.IsAlive(scrollRect) ? scrollRect.NormalizedPosition : Vector2.Zero;

    public override void OnInit(int count)
    {
        Reality.Clear();
        RealityDelta.Clear();
        RealityPosition.Clear();
        SetNormalizedPosition(1);
        base.OnInit(count);
    }

    /// <summary>Rows fill only their own cell: their measured size, not the grid's layout, places the next.</summary>
    public override void OnInitialize(SceneObject go, int index) => onInitializeItem?.Invoke(go, index);

    public override NetViewWarpBasic OnAddWarp(SceneObject obj) => obj.AddComponent<NetViewLoopWarp>();

    public override Vector3 GetLocalPositionByIndex(int index)
    {
        if (RealityPosition.TryGetValue(index, out var cached))
            return cached;
        var position = arrangement switch
        {
            Arrangement.Vertical => VerticalPosition(index),
            Arrangement.Horizontal => base.GetLocalPositionByIndex(index),
            _ => Vector3.Zero,
        };
        RealityPosition[index] = position;
        return position;
    }

    public override void SetUpdateContentSize()
    {
        if (!EngineObject.IsAlive(grid))
            return;
        var lines = Lines();
        var size = grid.SizeDelta;
        if (arrangement == Arrangement.Vertical)
        {
            var height = cellHeight * lines + cellHeightSpace * (lines - 1) - TopSpacing;
            foreach (var measured in RealityDelta.Values)
                if (MathF.Abs(measured - cellHeight) >= MeasureTolerance)
                    height += measured - cellHeight;
            grid.SizeDelta = size with { Y = height };
        }
        else if (arrangement == Arrangement.Horizontal)
            grid.SizeDelta = size with { X = LeftSpacing + cellWidthSpace * (lines - 1) + cellWidth * lines };
    }

    /// <summary>
    /// The first row in view of a vertical list, from the measured heights: the last measured row whose running
    /// end stays above the content's offset.
    /// </summary>
    public override int GetCurScrollPerLineIndex()
    {
        if (!EngineObject.IsAlive(grid))
            return -1;
        switch (arrangement)
        {
            case Arrangement.Vertical:
                var y = grid.AnchoredPosition.Y;
                SortMeasured();
                var running = 0f;
                var result = 0;
                foreach (var k in Reality)
                {
                    running += RealityDelta[k] + cellHeightSpace;
                    if (running >= y)
                        break;
                    result = k;
                }
                return result;
            case Arrangement.Horizontal:
                return base.GetCurScrollPerLineIndex();
            default:
                return 0;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Reality.Clear();
        RealityDelta.Clear();
        RealityPosition.Clear();
    }

    // y: the top margin, the rows above at the template's pitch, less the sum of how far each measured row above
    // differs from the template's size (no tolerance here).
    private Vector3 VerticalPosition(int index)
    {
        var q = index / maxPerLine;
        var r = index % maxPerLine;
        var above = 0f;
        foreach (var (k, measured) in RealityDelta)
            if (k < index)
                above += measured - cellHeight;
        var y = TopSpacing - (cellHeight + cellHeightSpace) * q - above;
        return new Vector3(LeftSpacing + (cellWidth + cellWidthSpace) * r, y, 0);
    }

    /// <summary>Rebuilds <see cref="Reality"/> as the measured indices in ascending order.</summary>
    private void SortMeasured()
    {
        Reality.Clear();
        foreach (var k in RealityDelta.Keys)
            Reality.Add(k);
        Reality.Sort();
    }
}
