/*
 * Checks what sets each list variant apart from the others, using ListFixture's cells of 100 x 100
 * in a view 200 wide and 400 high. NetViewScroll keeps a cell for every item, NetViewLoopNode
 * works without a scroll view, and UIGroup recycles cells as it scrolls. Each test calls OnInit
 * first, then changes or scrolls the list and reads its live cells. Delayed scrolls also need
 * NetTimerMgr updated by hand after each frame.
 */
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.UI.Lists;
using Morwen.Tests.Harness;
using static Morwen.Runtime.UI.Lists.NetScrollViewBasic.Arrangement;

namespace Morwen.Tests.Lists;

public sealed class ListVariantTests
{
    [Fact]
    public void The_list_of_every_item_makes_cells_for_items_appended_past_its_first_window()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetViewScroll>(game);
        f.List.OnInit(3, 0, 0, Vertical, 1);

        for (var i = 0; i < 10; i++)
            Assert.True(f.List.AddEndItem());

        Assert.Equal(13, f.List.listItem.Count);
        // Item 12 has twelve cells of 100 above it, and y falls downwards.
        Assert.Equal(new Vector3(0, -1200, 0), f.PositionOf(12));

        // Scrolling recycles nothing.
        f.ScrollTo(900, new Vector2(0, 0.2f));
        Assert.Equal(13, f.List.listItem.Count);
    }

    [Fact]
    public void The_list_of_every_item_sizes_itself_to_its_content_and_scrolls_after_its_wait()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetViewScroll>(game);
        f.List.OnInit(6, 0, 0, Vertical, 1);

        f.List.OnSyncScrollRect();
        // Six rows of 100 give the height; the width stays as it was.
        Assert.Equal(new Vector2(200, 600), f.View.Size);

        // A view of 300 is shorter than the content, so there is something to scroll.
        f.View.SizeDelta = new Vector2(200, 300);
        f.List.SetViewNormalizedPosition(0);
        // The request is not applied at once: the position is still 1, the top, until the timers
        // have run.
        Assert.Equal(1, f.Scroll!.VerticalNormalizedPosition, 3);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        for (var frame = 0; frame < 6; frame++)
        {
            game.Step();
            timers.OnUpdate();
        }
        Assert.Equal(0, f.Scroll.VerticalNormalizedPosition, 3);

        // Two scrolls asked for in turn are applied in turn, each after its own wait.
        f.List.SetViewNormalizedPosition(0.5f);
        Step(2);
        // The second request comes while the first may still be waiting, and must not replace it.
        f.List.SetViewNormalizedPosition(0.25f);
        // The position starts at 0, so the loop stops at the first scroll applied, before the
        // second can cover it; six frames are the limit.
        for (var frame = 0; frame < 6 && f.Scroll.VerticalNormalizedPosition < 0.001f; frame++)
            Step(1);
        Assert.Equal(0.5f, f.Scroll.VerticalNormalizedPosition, 3);
        Step(6);
        Assert.Equal(0.25f, f.Scroll.VerticalNormalizedPosition, 3);

        void Step(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step();
                timers.OnUpdate();
            }
        }
    }

    [Fact]
    public void The_panel_without_a_scroll_view_fills_inserts_and_deletes_but_cannot_append()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<NetViewLoopNode>(game, scrollView: false);
        f.List.OnInit(4, 0, 0, None, 2);

        Assert.Equal([0, 1, 2, 3], f.Live());
        // Its window is two lines of two, so the item pushed past it loses its cell.
        Assert.True(f.List.AddItem(0));
        Assert.Equal(5, f.List.dataCount);
        Assert.Equal([0, 1, 2, 3], f.Live());
        // Deleting brings the item that had been pushed out back into the window. The count of
        // shown cells then proves that no old cell was left visible.
        f.List.DelItem(0);
        Assert.Equal([0, 1, 2, 3], f.Live());
        Assert.Equal(4, f.ShownUnderGrid());
        // This must come before the append below, which logs an error on purpose.
        game.AssertNoErrors();

        Assert.False(f.List.AddEndItem());
        Assert.Contains(game.Logged.Errors, e => e.StartsWith("异常:请检测<List>"));
    }

    [Fact]
    public void The_group_list_behaves_as_the_recycling_list()
    {
        using var game = TestGame.Start();
        var f = new ListFixture<UIGroup>(game);
        f.List.OnInit(30, 0, 0, Vertical, 1);

        f.ScrollTo(420, new Vector2(0, 0.5f));

        // From 420 the view reaches to 820, which touches rows 4 to 8.
        Assert.Equal([4, 5, 6, 7, 8], f.Live());
    }
}
