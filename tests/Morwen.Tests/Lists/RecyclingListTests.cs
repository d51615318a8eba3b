/*
 * Exercises the list with equal cells, which keeps cells only for the lines in view and reuses
 * them as the window moves. Each test sets a fixture up through OnInit, then scrolls, inserts,
 * appends or deletes, and compares the live indices with the cells under the grid. Cells that are
 * not needed are parked under a separate holder, so the counts of shown and parked cells tell
 * reuse from creation. Lines are 100 units apart unless a test adds spacing.
 */
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Lists;
using Morwen.Tests.Harness;
using static Morwen.Runtime.UI.Lists.NetScrollViewBasic.Arrangement;

namespace Morwen.Tests.Lists;

public sealed class RecyclingListTests
{
    [Fact]
    public void A_vertical_grid_keeps_the_lines_in_view_alive_and_recycles_them_on_scroll()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        f.List.OnInit(100, 0, 0, Vertical, 2);

        // 400 / 100 + 1 lines of two cells; the content holds 50 lines.
        Assert.Equal(5, f.List.viewCount);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], f.Live());
        Assert.Equal(5000, f.Grid.SizeDelta.Y, 3);
        Assert.Equal(new Vector3(100, -300, 0), f.PositionOf(7));

        var made = f.Grid.ChildCount;
        f.ScrollTo(250, new Vector2(0, 0.5f));

        Assert.Equal(2, f.List.curScrollPerLineIndex);
        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11, 12, 13], f.Live());
        Assert.Equal(made, f.Grid.ChildCount);
        Assert.Equal(new Vector3(0, -600, 0), f.PositionOf(12));
        Assert.Equal(10, f.ShownUnderGrid());
        game.AssertNoErrors();
    }

    /// <summary>
    /// The second scroll argument decides whether the move is handled. Zero is accepted and 1 is
    /// not; an ignored change neither calls ValueChanged nor moves the window, so item 0 stays
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(-0.01f, false)]
    [InlineData(1.2f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0f, true)]
    public void A_vertical_scroll_change_counts_only_inside_zero_to_below_one(float y, bool handled)
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        f.List.OnInit(100, 0, 0, Vertical, 2);
        var told = 0;
        f.List.ValueChanged = _ => told++;

        f.ScrollTo(250, new Vector2(0, y));

        Assert.Equal(handled ? 1 : 0, told);
        Assert.Equal(handled ? 4 : 0, f.Live()[0]);
    }

    [Fact]
    public void A_horizontal_list_runs_its_cells_down_each_column_and_scrolls_by_columns()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game, viewWidth: 250, viewHeight: 200);
        f.List.OnInit(20, 10, 20, Horizontal, 2);

        Assert.Equal(4, f.List.viewCount);
        // Twenty items in columns of two make ten columns with nine gaps of 20 between them. Item
        // 3 is column 1, row 1, so it lies at x 100 + 20 and y -(100 + 10).
        Assert.Equal(100 * 10 + 20 * 9, f.Grid.SizeDelta.X, 3);
        Assert.Equal(new Vector3(120, -110, 0), f.PositionOf(3));

        // Columns are 120 apart, so offset 250 starts the window at column 2, item 4, and four
        // columns reach item 11.
        f.ScrollTo(250, new Vector2(0.5f, 0));

        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11], f.Live());
    }

    [Fact]
    public void Starting_a_filled_list_again_parks_its_old_cells_instead_of_leaving_them_showing()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        f.List.OnInit(100, 0, 0, Vertical, 2);
        // Scrolling first leaves cells live for items 4 to 13, none of which exist in the new list
        // of three.
        f.ScrollTo(250, new Vector2(0, 0.5f));

        f.List.OnInit(3);

        Assert.Equal([0, 1, 2], f.Live());
        Assert.Equal(3, f.ShownUnderGrid());
        Assert.Empty(f.List.unUseItem);
        // Of the ten cells, three came back from the holder for the new items; none were made anew.
        Assert.Equal(7, f.Parked);
        Assert.Equal(3, f.Grid.ChildCount);
    }

    [Fact]
    public void Set_up_parks_the_cells_already_under_the_grid_and_reuses_them_before_making_new_ones()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        var premade = game.Create("Premade").AddComponent<UiRect>();
        premade.SetParent(f.Grid, keepWorld: false);
        // The premade child carries the component that list cells need, so it can serve as item 0
        // directly. It passes through the holder and comes out again, which is why nothing is left
        // parked.
        premade.SceneObject.AddComponent<NetViewWarpBasic>();

        f.List.OnInit(1, 0, 0, Vertical, 1);

        Assert.Same(premade, f.List.listItem[0].Transform);
        Assert.Equal(0, f.Parked);
    }

    [Fact]
    public void An_empty_list_starts_with_one_item_when_one_is_appended()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        f.List.OnInit(0, 0, 0, Vertical, 2);
        Assert.Empty(f.List.listItem);

        // With no items there is no live cell to extend, yet the append must succeed and show
        // index 0.
        Assert.True(f.List.AddEndItem());

        Assert.Equal(1, f.List.dataCount);
        Assert.Equal([0], f.Live());
    }

    [Fact]
    public void Inserting_shifts_the_live_cells_when_the_end_is_in_view_and_refills_them_in_place_otherwise()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        // Four items fit a window of ten cells, so the end is in view. The cell that showed item 2
        // must then carry on as item 3.
        f.List.OnInit(4, 0, 0, Vertical, 2);
        var cellOfTwo = f.List.listItem.Find(c => c.index == 2)!;

        Assert.True(f.List.AddItem(1));

        Assert.Equal(5, f.List.dataCount);
        Assert.Equal([0, 1, 2, 3, 4], f.Live());
        Assert.Equal(3, cellOfTwo.index);

        f.List.OnInit(100);
        f.Filled.Clear();
        // A copy is taken because listItem is the list's own collection; comparing it with itself
        // would prove nothing. With 100 items the same ten cells keep their order and each gets
        // new content, giving ten fills.
        var cells = f.List.listItem.ToArray();

        Assert.True(f.List.AddItem(0));

        Assert.Equal(101, f.List.dataCount);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], f.Live());
        Assert.Equal(cells, f.List.listItem);
        Assert.Equal(10, f.Filled.Count);
    }

    [Fact]
    public void A_grid_that_does_not_scroll_makes_the_cell_of_an_inserted_item()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        // Without scrolling there is no window, so the two added items need new cells at once.
        // Item 3 in lines of three opens the second line, at y -100.
        f.List.OnInit(2, 0, 0, None, 3);

        Assert.True(f.List.AddItem(1));
        Assert.True(f.List.AddEndItem());

        Assert.Equal([0, 1, 2, 3], f.Live());
        Assert.Equal(new Vector3(0, -100, 0), f.PositionOf(3));

        f.List.DelItem(0);
        Assert.Equal([0, 1, 2], f.Live());
    }

    [Fact]
    public void Deleting_while_every_item_is_live_parks_the_cell_and_the_next_new_cell_takes_it_back()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        f.List.OnInit(4, 0, 0, Vertical, 2);
        var deleted = f.List.listItem.Find(c => c.index == 1)!;

        f.List.DelItem(1);

        Assert.Equal([0, 1, 2], f.Live());
        Assert.Same(f.List.HideTransform, deleted.Transform.Parent);
        // The hide is recorded with index -1, not with the deleted item's index 1.
        Assert.Equal([-1], f.Hidden);
        Assert.Empty(f.List.unUseItem);

        f.List.AddEndItem();

        // Three items remained, so the appended one has index 3, and the parked cell returns to
        // the grid to show it.
        Assert.Same(f.Grid, deleted.Transform.Parent);
        Assert.Equal(3, deleted.index);
    }

    [Fact]
    public void Deleting_from_a_list_longer_than_its_window_keeps_the_cell_idle_and_fills_the_window_again()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        f.List.OnInit(99, 0, 0, Vertical, 2);
        f.ScrollTo(250, new Vector2(0, 0.5f));

        f.List.DelItem(5);

        Assert.Equal(98, f.List.dataCount);
        // 99 items need 50 lines but 98 need only 49, so the content loses one line of 100.
        Assert.Equal(4900, f.Grid.SizeDelta.Y, 3);
        // Pulled back one line, so the window starts at line 1.
        Assert.Equal(150, f.Grid.AnchoredPosition.Y, 3);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11], f.Live());
        Assert.Equal(10, f.ShownUnderGrid());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Indices_out_of_range_change_nothing(int index)
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game);
        f.List.OnInit(10, 0, 0, Vertical, 2);

        Assert.False(f.List.AddItem(index));
        f.List.DelItem(index);
        // Index 10 equals the count and so names no item, which makes it the nearest invalid index
        // for a delete.
        f.List.DelItem(10);

        Assert.Equal(10, f.List.dataCount);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], f.Live());
        game.AssertNoErrors();
    }

    [Fact]
    public void A_list_missing_its_parts_logs_and_stays_inert()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetScrollViewBasic>(game, scrollView: false);

        f.List.OnInit(10, 0, 0, Vertical, 2);

        Assert.Contains(game.Logged.Errors, e => e.StartsWith("异常:请检测<List>"));
        // Ten items were asked for, but the failed set-up keeps the count at 0. The append is
        // refused here, whereas a properly set up empty list accepts it.
        Assert.Equal(0, f.List.dataCount);
        Assert.False(f.List.AddEndItem());
    }
}
