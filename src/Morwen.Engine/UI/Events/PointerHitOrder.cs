/*
 * Compares two hits key by key; the first key that differs decides, and a negative result sorts
 * the first hit nearer the top.
 */
namespace Morwen.Engine.UI.Events;

/// <summary>Orders raycast hits topmost first (see <see cref="PointerHit"/>).</summary>
internal sealed class PointerHitOrder : IComparer<PointerHit>
{
    public static readonly PointerHitOrder Instance = new();

    public int Compare(PointerHit a, PointerHit b)
    {
        if (a.OverScreen != b.OverScreen)
            return a.OverScreen ? -1 : 1;
        if (a.Camera != b.Camera && a.Camera is not null && b.Camera is not null)
        {
            // Operands are swapped so the higher depth sorts first: 5 against 2 gives a negative
            // result. Different cameras of equal depth fall through to the sorting keys.
            var byCamera = b.Camera.Depth.CompareTo(a.Camera.Depth);
            if (byCamera != 0)
                return byCamera;
        }
        if (a.SortingLayer != b.SortingLayer)
            return b.SortingLayer.CompareTo(a.SortingLayer);
        if (a.SortingOrder != b.SortingOrder)
            return b.SortingOrder.CompareTo(a.SortingOrder);
        if (a.Depth != b.Depth)
            return b.Depth.CompareTo(a.Depth);
        // Ascending, unlike the keys above, so the smaller distance wins.
        if (a.Distance != b.Distance)
            return a.Distance.CompareTo(b.Distance);
        // Breaks full ties by the order found, since List.Sort is not stable.
        return a.Index.CompareTo(b.Index);
    }
}
