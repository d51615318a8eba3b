/*
 * Checks the sizes and places that layout groups give the children of a panel, and the sizes that
 * fitters give their own rect. Each test starts a fresh game with one panel through Panel, adds
 * children (through Item where a preferred size matters), runs layout, then reads sizes directly
 * and edges through Left and Top. Layout is run by UiLayout.RebuildNow, except in the test that
 * steps the game to see layout happen within a frame. Where a test changes properties midway, it
 * runs layout again before asserting again.
 */
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class LayoutTests
{
    /// <summary>
    /// The game is returned along with the panel because the caller owns it: each test holds it in
    /// a using variable so that it is disposed even when an assert fails.
    /// </summary>
    private static (UiRect Parent, Morwen.Tests.Harness.TestGame Game) Panel(Vector2 size)
    {
        var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var parent = UiScene.Child(canvas.Transform, "Panel", size);
        parent.Pivot = new Vector2(0, 1);
        return (parent, game);
    }

    /// <summary>
    /// The sizes go onto a LayoutElement, which the groups read, and not onto the rect itself. A
    /// flexibleWidth left at -1 claims no share of free room: in the row test A stays at 50 while B
    /// and C grow.
    /// </summary>
    private static UiRect Item(
        UiRect parent,
        string name,
        float preferredWidth,
        float flexibleWidth = -1,
        float preferredHeight = 20
    )
    {
        var child = UiScene.Child(parent, name);
        var element = child.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.FlexibleWidth = flexibleWidth;
        element.PreferredHeight = preferredHeight;
        return child;
    }

    // Left edge of a child in its parent's rectangle, counted from the parent's left.
    private static float Left(UiRect child) => child.LocalPosition.X + child.Rect.XMin - child.ParentRect.XMin;

    // Top edge of a child counted down from the parent's top.
    private static float Top(UiRect child) => child.ParentRect.YMax - (child.LocalPosition.Y + child.Rect.YMax);

    [Fact]
    public void A_row_gives_preferred_widths_then_shares_free_room_by_flexible_width()
    {
        var (panel, game) = Panel(new Vector2(300, 50));
        using var _ = game;
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Both force-expand flags go off so that only the flexible widths share out the free room
        // and the height stays at the preferred 20 instead of filling the panel's 50.
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.Spacing = 10;
        group.PaddingLeft = 5;
        group.PaddingRight = 5;
        var a = Item(panel, "A", 50);
        var b = Item(panel, "B", 50, flexibleWidth: 1);
        var c = Item(panel, "C", 50, flexibleWidth: 3);

        UiLayout.RebuildNow(panel);

        // 300 - 10 padding - 20 spacing - 150 preferred leaves 120: a quarter to B, three quarters to C.
        Assert.Equal(50, a.Size.X);
        Assert.Equal(80, b.Size.X);
        Assert.Equal(140, c.Size.X);
        // Each left edge is the one before plus that child's width and the spacing: 5, 5 + 50 + 10
        // = 65, 65 + 80 + 10 = 155. C then ends at 295, which leaves the right padding of 5.
        Assert.Equal([5f, 65f, 155f], [Left(a), Left(b), Left(c)]);
        Assert.Equal(20, a.Size.Y);
        // The group's own preferred width counts the preferred widths of its children, not the
        // grown ones, so it is 180 although the panel is 300 wide.
        Assert.Equal(5 + 50 + 10 + 50 + 10 + 50 + 5, group.PreferredWidth);
    }

    [Fact]
    public void A_row_without_room_shrinks_children_toward_their_minimum_and_aligns_spare_room()
    {
        var (panel, game) = Panel(new Vector2(100, 50));
        using var _ = game;
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var a = Item(panel, "A", 100);
        a.SceneObject.GetComponent<LayoutElement>()!.MinWidth = 20;
        var b = Item(panel, "B", 100);
        b.SceneObject.GetComponent<LayoutElement>()!.MinWidth = 20;

        UiLayout.RebuildNow(panel);
        // Halfway from a total minimum of 40 to a preferred 200: each child 20 + 0.375 x 80.
        Assert.Equal(50, a.Size.X, 3);

        // With 400 of width both children get their preferred 100 and nobody claims the other 200.
        // Right alignment puts that spare room before A, so its left edge lands at 200.
        panel.SizeDelta = new Vector2(400, 50);
        group.ChildAlignment = ChildAlignment.UpperRight;
        UiLayout.RebuildNow(panel);
        Assert.Equal(200, Left(a), 3);
    }

    [Fact]
    public void A_column_stacks_from_the_top_and_ignores_inactive_and_ignoring_children()
    {
        var (panel, game) = Panel(new Vector2(100, 300));
        using var _ = game;
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        group.Spacing = 4;
        group.PaddingTop = 6;
        var a = Item(panel, "A", 10, preferredHeight: 30);
        // Hidden and Free sit between A and B in child order, so if either were counted it would
        // push B down by its height of 30 and one more spacing.
        var hidden = Item(panel, "Hidden", 10, preferredHeight: 30);
        hidden.SceneObject.SetActive(false);
        var free = Item(panel, "Free", 10, preferredHeight: 30);
        free.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var b = Item(panel, "B", 10, preferredHeight: 40);

        UiLayout.RebuildNow(panel);

        Assert.Equal(6, Top(a), 3);
        // B starts after the top padding, A and a single spacing: 6 + 30 + 4 = 40.
        Assert.Equal(40, Top(b), 3);
        Assert.Equal(40, b.Size.Y);
        // Widths across the column fill the inner width when forced to expand.
        Assert.Equal(100, a.Size.X);
        Assert.Equal(6 + 30 + 4 + 40, group.PreferredHeight);
    }

    [Fact]
    public void A_grid_fills_rows_from_its_corner_with_cells_of_one_size()
    {
        var (panel, game) = Panel(new Vector2(230, 300));
        using var _ = game;
        // The children carry no LayoutElement: a grid sizes them from CellSize alone.
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 5);
        var cells = new List<UiRect>();
        for (var i = 0; i < 5; i++)
            cells.Add(UiScene.Child(panel, "Cell" + i));

        UiLayout.RebuildNow(panel);

        // (230 + 10) / 60 gives 4 columns; the fifth cell starts the second row.
        Assert.Equal(new Vector2(50, 40), cells[0].Size);
        Assert.Equal([0f, 60f, 120f, 180f, 0f], cells.Select(Left));
        // One row down is a cell height plus the vertical spacing, 40 + 5 = 45. Two rows need 40 +
        // 5 + 40 = 85, the preferred height asserted next.
        Assert.Equal(45, Top(cells[4]), 3);
        Assert.Equal(85, grid.PreferredHeight);

        // Starting from the right, the first cell takes the right column and the second the left
        // one. The two columns stay at the panel's left as a block 110 wide, so the first cell is
        // at 60 and not at 180. Five cells in two columns make three rows, which puts the fifth at
        // 2 x 45 = 90.
        grid.StartCorner = GridCorner.UpperRight;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        UiLayout.RebuildNow(panel);
        Assert.Equal(60, Left(cells[0]));
        Assert.Equal(0, Left(cells[1]));
        Assert.Equal(90, Top(cells[4]), 3);
    }

    [Fact]
    public void A_fitter_sizes_to_the_content_at_once_widths_before_heights()
    {
        var (panel, game) = Panel(new Vector2(10, 10));
        using var _ = game;
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.PaddingTop = group.PaddingBottom = 5;
        // The group and the fitter share one object: the group works out the preferred size from
        // the items and the fitter applies it to the panel, whose starting 10 x 10 must not
        // survive.
        var fitter = panel.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Item(panel, "A", 70, preferredHeight: 30);
        Item(panel, "B", 90, preferredHeight: 20);

        UiLayout.RebuildNow(panel);

        // A column is as wide as its widest item, 90, and as high as its items and padding
        // together: 5 + 30 + 20 + 5 = 60.
        Assert.Equal(new Vector2(90, 60), panel.Size);
    }

    [Fact]
    public void Changes_are_laid_out_in_the_layout_stage_and_an_idle_frame_lays_out_nothing()
    {
        var (panel, game) = Panel(new Vector2(200, 50));
        using var _ = game;
        panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = Item(panel, "A", 20);
        var system = UiSystem.Of(game.World);

        // The first frame lays out the new row, where the only child is stretched from 20 to the
        // full 200. Nothing changes before the second frame, so its count has to be 0.
        game.Step();
        Assert.Equal(200, a.Size.X);
        game.Step();
        Assert.Equal(0, system.LayoutsRebuiltLastFrame);

        // Adding a child is enough to have the row laid out again in the next frame: the two
        // children split 200 evenly, at the cost of one rebuild.
        var b = Item(panel, "B", 20);
        game.Step();
        Assert.Equal(100, a.Size.X);
        Assert.Equal(100, Left(b));
        Assert.Equal(1, system.LayoutsRebuiltLastFrame);
    }

    /// <summary>
    /// The ratio is width over height. Inside the 400 x 300 parent, ratio 2 fits as 400 x 200,
    /// while ratio 1 has to grow to 400 x 400 to cover it. A ratio of 0 leaves the child at its
    /// starting 200 x 100.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 100f, 50f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 100f, 50f)]
    [InlineData(AspectMode.FitInParent, 2f, 400f, 200f)]
    [InlineData(AspectMode.EnvelopeParent, 1f, 400f, 400f)]
    [InlineData(AspectMode.FitInParent, 0f, 200f, 100f)]
    public void An_aspect_fitter_keeps_the_ratio(AspectMode mode, float ratio, float width, float height)
    {
        var (panel, game) = Panel(new Vector2(400, 300));
        using var _ = game;
        var child = UiScene.Child(panel, size: new Vector2(200, 100));
        var fitter = child.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = mode;
        fitter.AspectRatio = ratio;
        // For the two modes where one side controls the other, the controlled side starts at 10,
        // so the expected 100 x 50 can only come from the fitter.
        if (mode == AspectMode.HeightControlsWidth)
            child.SizeDelta = new Vector2(10, 50);
        if (mode == AspectMode.WidthControlsHeight)
            child.SizeDelta = new Vector2(100, 10);

        UiLayout.RebuildNow(child);

        Assert.Equal(new Vector2(width, height), child.Size);
    }
}
