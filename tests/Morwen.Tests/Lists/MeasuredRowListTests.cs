/*
 * Exercises a scrolling list whose rows differ in height, checking that positions, content size
 * and recorded sizes agree after measuring, shifting, deleting and appending. Heights reach the
 * list either through the fixture's fill callback, which sizes a cell when it is shown, or through
 * direct OnInitialize calls. RealityDelta holds the recorded size by row index, and a row's
 * position is minus the sum of the heights above it.
 */
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Lists;
using Morwen.Tests.Harness;
using static Morwen.Runtime.UI.Lists.NetScrollViewBasic.Arrangement;

namespace Morwen.Tests.Lists;

public sealed class MeasuredRowListTests
{
    /// <summary>A vertical list of one row per line whose rows take their heights from <paramref name="heights"/>.</summary>
    private static ListFixture<NetViewLoopScroll> Rows(TestGame game, List<float> heights, float viewHeight = 400)
    {
        // The callback looks the height up at fill time, so a test that edits its list changes
        // what later fills measure. The list must hold an entry for an index before that row is
        // shown.
        var f = new ListFixture<NetViewLoopScroll>(game, viewHeight: viewHeight)
        {
            Fill = (go, index) => ((UiRect)go.Transform).SizeDelta = new Vector2(100, heights[index]),
        };
        f.List.OnInit(heights.Count, 0, 0, Vertical, 1);
        return f;
    }

    /// <summary>
    /// Row 2 is 0.005 taller than the standard 100. Row 3 still moves by it, to -(100 + 140 +
    /// 100.005), but the content stays at 840 and not 840.005.
    /// </summary>
    [Fact]
    public void A_taller_row_moves_every_later_row_and_grows_the_content_beyond_the_tolerance_only()
    {
        using var game = TestGame.Start();
        var f = Rows(game, [100, 140, 100.005f, 100, 100, 100, 100, 100]);

        Assert.Equal(-100, f.PositionOf(1).Y, 3);
        Assert.Equal(-240, f.PositionOf(2).Y, 3);
        Assert.Equal(-340.005f, f.PositionOf(3).Y, 3);
        Assert.Equal(840, f.Grid.SizeDelta.Y, 3);
        Assert.Equal(140, f.List.RealityDelta[1]);
    }

    /// <summary>
    /// With heights 100, 150 and 100 the rows end at 100, 250 and 350. The expected line is the one
    /// before the row holding the offset: 120 lies in row 1 and gives 0, 260 lies in row 2 and
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(120, 0)]
    [InlineData(260, 1)]
    [InlineData(0, 0)]
    public void The_first_line_in_view_sums_the_measured_heights(float offset, int line)
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetViewLoopScroll>(game, viewHeight: 150);
        f.List.OnInit(0, 0, 0, Vertical, 1);
        f.List.OnInit(10);
        // Sizes recorded during the start are dropped, so the three calls below count as first
        // measurements.
        f.List.RealityDelta.Clear();
        f.List.OnInitialize(0, 100, 100);
        f.List.OnInitialize(1, 100, 150);
        f.List.OnInitialize(2, 100, 100);

        f.Grid.AnchoredPosition = new Vector2(0, offset);

        Assert.Equal(line, f.List.GetCurScrollPerLineIndex());
    }

    [Fact]
    public void Measuring_a_row_above_forgets_the_positions_below_it_and_places_their_cells_again()
    {
        using var game = TestGame.Start();
        var heights = new List<float> { 100, 100, 100, 100, 100, 100 };
        var f = Rows(game, heights);
        Assert.Equal(-400, f.PositionOf(4).Y, 3);

        // Row 1 is measured afresh, as after a delete, with a new height.
        f.List.RealityDelta.Remove(1);
        f.List.OnInitialize(1, 100, 160);

        // Row 1 grew by 60, so row 4 goes from -400 to -460, both in the computed position and in
        // its live cell. Row 1 itself stays, because a height moves only the rows after it.
        Assert.Equal(-460, f.List.GetLocalPositionByIndex(4).Y, 3);
        Assert.Equal(-460, f.PositionOf(4).Y, 3);
        Assert.Equal(-100, f.PositionOf(1).Y, 3);
    }

    [Fact]
    public void Shifting_moves_the_appended_rows_size_to_its_place_and_every_later_size_one_row_down()
    {
        using var game = TestGame.Start();
        var heights = new List<float> { 100, 150, 120, 180 };
        var f = Rows(game, heights);
        var content = f.Grid.SizeDelta.Y;

        f.List.OnShiftRectStep(1);

        Assert.Equal(180, f.List.RealityDelta[1]);
        Assert.Equal(150, f.List.RealityDelta[2]);
        Assert.Equal(120, f.List.RealityDelta[3]);
        // The rows above now measure 100 and 180, and row 3 adds 150 to that. The sizes only
        // change places, so the total remains 550.
        Assert.Equal(-280, f.PositionOf(2).Y, 3);
        Assert.Equal(-430, f.PositionOf(3).Y, 3);
        Assert.Equal(content, f.Grid.SizeDelta.Y);
    }

    [Fact]
    public void Shifting_with_one_measured_row_or_none_at_or_after_the_index_does_nothing()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetViewLoopScroll>(game);
        f.List.OnInit(0, 0, 0, Vertical, 1);
        f.List.OnInit(10);
        f.List.RealityDelta.Clear();
        f.List.OnInitialize(0, 100, 130);

        f.List.OnShiftRectStep(0);
        Assert.Equal(130, f.List.RealityDelta[0]);
        Assert.Single(f.List.RealityDelta);

        f.List.OnInitialize(1, 100, 170);
        // Past the last measured row there is nothing to shift, and a negative index must not add
        // keys or move sizes either.
        f.List.OnShiftRectStep(5);
        f.List.OnShiftRectStep(-2);
        Assert.Equal([0, 1], f.List.RealityDelta.Keys.Order());
        Assert.Equal(170, f.List.RealityDelta[1]);
    }

    [Fact]
    public void Deleting_a_row_measures_the_rows_from_there_on_again_from_what_they_now_show()
    {
        using var game = TestGame.Start();
        var heights = new List<float> { 100, 100, 100, 200, 100, 100, 100, 100, 100, 100 };
        var f = Rows(game, heights, viewHeight: 1200);
        Assert.Equal(1100, f.Grid.SizeDelta.Y, 3);

        // The data goes first, because refilling reads heights by the new indices. Row 3 then
        // shows what was row 4, 100 high, and the content falls from 1100 to 900.
        heights.RemoveAt(3);
        f.List.DelItem(3);

        Assert.Equal(9, f.List.dataCount);
        Assert.Equal(100, f.List.RealityDelta[3]);
        Assert.Equal(900, f.Grid.SizeDelta.Y, 3);
        Assert.Equal(-300, f.PositionOf(3).Y, 3);
        Assert.Equal(-800, f.PositionOf(8).Y, 3);
    }

    [Fact]
    public void Appending_a_measured_row_records_its_size_before_it_shows()
    {
        using var game = TestGame.Start();
        var heights = new List<float> { 100, 100 };
        var f = Rows(game, heights);

        // The height must be in the list before the append, or filling row 2 would read past the
        // end of the list.
        heights.Add(250);
        Assert.True(f.List.AddEndItem(100, 250));

        Assert.Equal(250, f.List.RealityDelta[2]);
        Assert.Equal(-200, f.PositionOf(2).Y, 3);
        Assert.Equal(450, f.Grid.SizeDelta.Y, 3);
    }
}
