/*
 * Arranges children in a grid of equal cells, in two steps per axis. Measure turns the child count
 * and the constraint into a number of columns or rows and reports the space they need; Place then
 * sizes and positions the children. The width must be settled before heights are measured, because
 * without a fixed count the number of rows follows from how many columns fit that width.
 * FittingCells, CeilDiv and Span hold the arithmetic both steps share.
 */
namespace Morwen.Engine.UI;

/// <summary>
/// Children in cells of one size, filled from a corner along rows (or columns) with spacing between cells;
/// the block of used cells is aligned in the rectangle. Every child is given the cell's size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public static readonly Vector2 DefaultCellSize = new(100, 100);

    private Vector2 cellSize = DefaultCellSize;
    private Vector2 spacing;
    private GridCorner startCorner;
    private RectAxis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Change(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => Change(ref startCorner, value);
    }

    /// <summary>Horizontal fills a row before the next; vertical a column.</summary>
    public RectAxis StartAxis
    {
        get => startAxis;
        set => Change(ref startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Change(ref constraint, value);
    }

    /// <summary>Columns or rows of a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // The floor of 1 keeps the count usable as a divisor and as a line length.
        set => Change(ref constraintCount, Math.Max(1, value));
    }

    protected override void Measure(RectAxis axis)
    {
        var count = Children.Count;
        // The axis doubles as a vector index: 0 reads X, 1 reads Y.
        var i = (int)axis;
        int min;
        int preferred;
        if (axis == RectAxis.Horizontal)
        {
            (min, preferred) = constraint switch
            {
                GridConstraint.FixedColumnCount => (constraintCount, constraintCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, constraintCount), CeilDiv(count, constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            // A flexible grid reads the width it has now: 7 children with 3 fitting columns need 3
            // rows.
            min = constraint switch
            {
                GridConstraint.FixedColumnCount => CeilDiv(count, constraintCount),
                GridConstraint.FixedRowCount => constraintCount,
                _ => CeilDiv(count, FittingCells(RectAxis.Horizontal)),
            };
            preferred = min;
        }
        var padding = PaddingAlong(axis);
        // Span gives 0 for no cells, so an empty group asks for its padding alone and not for a
        // negative gap.
        SetTotals(axis, padding + Span(min, i), padding + Span(preferred, i), 0);
    }

    protected override void Place(RectAxis axis)
    {
        // Sizes go in the width pass, and both coordinates once the height is known.
        var children = Children;
        if (axis == RectAxis.Horizontal)
        {
            for (var c = 0; c < children.Count; c++)
                children[c].SetSizeWithCurrentAnchors(RectAxis.Horizontal, cellSize.X);
            return;
        }
        var count = children.Count;
        // Besides having nothing to place, a count of 0 would make the Clamp calls below throw, as
        // their upper limit would drop under 1.
        if (count == 0)
            return;
        int columns;
        int rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = FittingCells(RectAxis.Horizontal);
                rows = FittingCells(RectAxis.Vertical);
                break;
        }
        // Children in one line before the next begins: a row's columns or a column's rows.
        var perLine = startAxis == RectAxis.Horizontal ? columns : rows;
        int usedColumns;
        int usedRows;
        if (startAxis == RectAxis.Horizontal)
        {
            // The block aligned is only as large as the cells in use: 2 children under a fixed
            // count of 3 columns make a block 2 wide, so centring them ignores the empty third
            // column.
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, CeilDiv(count, perLine));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(count, perLine));
        }
        var startX = StartOffset(RectAxis.Horizontal, Span(usedColumns, 0));
        var startY = StartOffset(RectAxis.Vertical, Span(usedRows, 1));
        var fromRight = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var c = 0; c < count; c++)
        {
            // With 3 per row, child 5 lands in column 2, row 1. Filling by columns swaps the
            // remainder and the quotient.
            var column = startAxis == RectAxis.Horizontal ? c % perLine : c / perLine;
            var row = startAxis == RectAxis.Horizontal ? c / perLine : c % perLine;
            // Mirrors within the used block, so the first child takes the far column: with 3 used
            // columns, 0 becomes 2.
            if (fromRight)
                column = usedColumns - 1 - column;
            if (fromBottom)
                row = usedRows - 1 - row;
            SetChildAlongAxis(children[c], RectAxis.Horizontal, startX + (cellSize.X + spacing.X) * column, cellSize.X);
            SetChildAlongAxis(children[c], RectAxis.Vertical, startY + (cellSize.Y + spacing.Y) * row, cellSize.Y);
        }
    }

    // Cells and the gaps between them.
    private float Span(int cells, int axis) => cells <= 0 ? 0 : cells * cellSize[axis] + (cells - 1) * spacing[axis];

    // How many cells fit the inner size along an axis; at least one, also for cells of no size.
    private int FittingCells(RectAxis axis)
    {
        var i = (int)axis;
        var pitch = cellSize[i] + spacing[i];
        // Cells that take no room would divide by zero or less; the whole set of children then
        // counts as fitting one line.
        if (pitch <= 0)
            return Math.Max(1, Children.Count);
        // One spacing is added because n cells have only n - 1 gaps: width 320, cell 100 and
        // spacing 10 give 330 / 110 = 3. The small extra stops rounding from losing a cell that
        // fits exactly.
        var room = Rect.Size[i] - PaddingAlong(axis) + spacing[i] + 0.001f;
        var cells = MathF.Floor(room / pitch);
        // A size that is not finite falls back to one cell, and the upper cap keeps the cast
        // inside the range of int.
        return float.IsFinite(cells) ? Math.Max(1, (int)Math.Min(cells, int.MaxValue / 2)) : 1;
    }

    /// <summary>
    /// Rounds up in whole numbers: 7 by 3 is (7 + 2) / 3 = 3, and 0 stays 0.
    /// </summary>
    private static int CeilDiv(int value, int by) => by <= 0 ? value : (value + by - 1) / by;
}
