/*
 * Runs the window manager's show, hide and toggle calls against a ViewWorld and checks what
 * reaches the scripts, the open list and the loading gate. Each test builds its own world and
 * registers view rows before it shows them. A path added to Services.Slow keeps its load pending
 * until Arrive is called with that path, which lets a test act in the middle of a load; other
 * views finish at once unless a hold is taken. The gate is read in two places that should agree:
 * LoadingNum counts pending shows, and LoadingMask blocks input while that count is above zero.
 */
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.UI.Views;

public class ViewShowFlowTests
{
    /// <summary>
    /// The ids also appear as text in the expected script calls, such as "OnInit 5001", so a
    /// changed id needs those strings changed too.
    /// </summary>
    private const int A = 5001;
    private const int B = 5002;

    [Fact]
    public void A_slow_show_reports_each_step_in_order_and_holds_the_gate_until_it_finishes()
    {
        using var w = new ViewWorld();
        var path = w.Row(A);
        // The path must be marked slow before the show request, or the template would be delivered
        // inside the call and there would be no waiting state to check.
        w.Services.Slow.Add(path);
        var order = new List<string>();
        w.Script.OnShowHook = id =>
        {
            // The wait view is shown through the scripts as well, so the id check keeps its show
            // out of the recorded order.
            if (id == A)
                order.Add("show");
        };
        w.Mgr.ShowEx(A, () => order.Add("loaded"), () => order.Add("finished"), "x", 7);

        Assert.True(w.LoadingMask.BlocksRaycasts);
        Assert.Equal(1, w.Mgr.LoadingNum);
        Assert.True(w.Visible(ViewWorld.WaitView));

        w.Tick(3);
        w.Services.Arrive(path);
        Assert.Equal(["OnInit 5001", "OnShow 5001 5001", "OnFinish 5001"], w.Script.CallsOf(A));
        Assert.Equal(["loaded", "show", "finished"], order);
        Assert.Equal(["x", 7], w.Script.LastArgs);
        Assert.True(w.Visible(A));
        Assert.True(w.Mgr.GetViewActive(A));
        Assert.Equal(0, w.Mgr.LoadingNum);
        Assert.False(w.LoadingMask.BlocksRaycasts);
        Assert.False(w.Visible(ViewWorld.WaitView));
    }

    [Fact]
    public void A_cached_view_finishes_inside_the_show_request()
    {
        using var w = new ViewWorld();
        w.Row(A);
        var finished = 0;
        w.Mgr.ShowEx(A, null, () => finished++);
        // No frame runs between the request and this check, so a count of 1 means the whole show
        // completed inside the call.
        Assert.Equal(1, finished);
        w.Mgr.Hide(A);
        w.Mgr.ShowEx(A, null, () => finished++);
        Assert.Equal(2, finished);
        // Hide kept the made view, so the second show reused it and ran no second OnInit.
        Assert.Single(w.Script.Calls, "OnInit 5001");
    }

    [Fact]
    public void Two_slow_views_raise_the_wait_view_once_and_block_until_the_second_finishes()
    {
        using var w = new ViewWorld();
        w.Services.Slow.Add(w.Row(A));
        w.Services.Slow.Add(w.Row(B));
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        // Row is called again only for the path it returns, which depends on the id alone; it also
        // registers an equal row and template once more.
        w.Services.Arrive(w.Row(A));
        Assert.True(w.LoadingMask.BlocksRaycasts);
        Assert.Equal(1, w.Mgr.LoadingNum);
        w.Services.Arrive(w.Row(B));
        Assert.False(w.LoadingMask.BlocksRaycasts);
        // The wait view follows the count's edges: shown once as it leaves 0, untouched as it goes
        // from 2 to 1, and hidden once as it returns to 0.
        Assert.Single(w.Script.Calls, "OnShow 997001 997001");
        Assert.Single(w.Script.Calls, "OnHide 997001");
    }

    [Fact]
    public void A_second_show_while_loading_keeps_the_first_callback_and_the_latest_arguments()
    {
        using var w = new ViewWorld();
        var path = w.Row(A);
        w.Services.Slow.Add(path);
        var calls = new List<string>();
        w.Mgr.ShowEx(A, () => calls.Add("load 1"), () => calls.Add("finish 1"), 1);
        w.Mgr.ShowEx(A, () => calls.Add("load 2"), () => calls.Add("finish 2"), 2);
        // Both requests count although they share one load, so the single arrival has to give back
        // 2.
        Assert.Equal(2, w.Node(A).LoadingNum);
        Assert.Equal(2, w.Mgr.LoadingNum);
        w.Services.Arrive(path);
        // The two callbacks follow different rules: the load callback stays that of the first
        // request, while the finish callback and the arguments come from the second, so "finish 1"
        // never runs.
        Assert.Equal(["load 1", "finish 2"], calls);
        Assert.Equal([2], w.Script.LastArgs);
        Assert.Single(w.Script.Calls, "OnInit 5001");
        Assert.Equal(0, w.Mgr.LoadingNum);
    }

    [Fact]
    public void A_view_hidden_while_loading_is_made_and_parked_unseen_and_gives_the_gate_back()
    {
        using var w = new ViewWorld();
        var path = w.Row(A);
        w.Services.Slow.Add(path);
        w.Mgr.Show(A);
        w.Mgr.Hide(A);
        // Hiding does not cancel the load. The arrival still makes the view and runs OnInit, but
        // OnShow is skipped and the view goes straight to the free state.
        w.Services.Arrive(path);
        Assert.Equal(["OnInit 5001"], w.Script.CallsOf(A));
        Assert.True(w.Mgr.IsFree(A));
        Assert.False(w.Visible(A));
        Assert.Equal(0, w.Mgr.LoadingNum);
        Assert.False(w.LoadingMask.BlocksRaycasts);
    }

    [Fact]
    public void Holds_taken_at_load_and_at_show_delay_completion_until_released()
    {
        using var w = new ViewWorld();
        w.Row(A);
        // Two separate holds are taken, one in OnInit and one in OnShow. The first keeps OnShow
        // from running, the second keeps OnFinish from running and the view from becoming visible,
        // and each needs its own MinusRetainCount.
        w.Script.OnInitHook = id => w.Mgr.AddRetainCount(id);
        w.Script.OnShowHook = id => w.Mgr.AddRetainCount(id);
        w.Mgr.Show(A);
        w.Tick(2);
        Assert.DoesNotContain("OnShow 5001 5001", w.Script.Calls);
        w.Mgr.MinusRetainCount(A);
        w.Tick();
        Assert.Contains("OnShow 5001 5001", w.Script.Calls);
        Assert.False(w.Visible(A));
        w.Tick(2);
        Assert.DoesNotContain("OnFinish 5001", w.Script.Calls);
        w.Mgr.MinusRetainCount(A);
        w.Tick();
        Assert.Contains("OnFinish 5001", w.Script.Calls);
        Assert.True(w.Visible(A));
        Assert.Equal(0, w.Mgr.LoadingNum);
    }

    [Fact]
    public void A_view_hidden_during_a_show_hold_does_not_lower_the_gate_again_at_its_next_show()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Services.Slow.Add(w.Row(B));
        w.Script.OnShowHook = id => w.Mgr.AddRetainCount(id);
        w.Mgr.Show(A);
        // A is hidden while its show is still held, so the count that show raised has to be given
        // back here and not a second time later.
        w.Mgr.Hide(A);
        w.Tick();
        // Without the hook the next show of A finishes at once. Were it to return the earlier
        // count as well as its own, the 1 that belongs to B would drop to 0.
        w.Script.OnShowHook = null;
        w.Mgr.Show(B);
        w.Mgr.Show(A);
        // B is still loading: the gate must stay up for it.
        Assert.Equal(1, w.Mgr.LoadingNum);
        Assert.True(w.LoadingMask.BlocksRaycasts);
    }

    [Fact]
    public void Showing_the_top_view_again_lists_it_once_and_an_open_lower_view_twice()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Row(B);
        w.Mgr.Show(A);
        w.Mgr.Show(A);
        Assert.Equal([A], w.Mgr.OpenIds);
        Assert.Equal(2, w.Script.Calls.FindAll(c => c == "OnFinish 5001").Count);
        w.Mgr.Show(B);
        w.Mgr.Show(A);
        // A view that is open but not on top gets a second entry, whereas a repeat on top adds
        // none. Hide then removes the lowest entry of A, turning [A, B, A] into [B, A].
        Assert.Equal([A, B, A], w.Mgr.OpenIds);
        w.Mgr.Hide(A);
        Assert.Equal([B, A], w.Mgr.OpenIds);
    }

    [Fact]
    public void The_wait_view_above_a_view_does_not_hide_that_the_view_is_on_top()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Mgr.Show(A);
        w.Mgr.AddLoadingNum(10000001, 1, 800);
        Assert.Equal([A, ViewWorld.WaitView], w.Mgr.OpenIds);
        // A counts as the top view even with the wait view above it, so this repeat adds no entry,
        // unlike the [A, B, A] case with an ordinary view on top.
        w.Mgr.Show(A);
        Assert.Equal([A, ViewWorld.WaitView], w.Mgr.OpenIds);
        w.Mgr.Hide(A);
        Assert.False(w.Mgr.GetViewActive(A));
        Assert.DoesNotContain(A, w.Mgr.OpenIds);
    }

    [Fact]
    public void A_locked_view_keeps_its_look_through_toggles_and_a_show_of_it_lowers_the_gate()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Row(B);
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        // Deactivating A here locks it in its present look instead of hiding it, and the temporary
        // hide below then passes over it while B disappears.
        w.Mgr.SimpleActive(A, false);
        Assert.True(w.Visible(A));
        w.Mgr.OnTempActive(false, 0);
        Assert.True(w.Visible(A));
        Assert.False(w.Visible(B));
        Assert.DoesNotContain("OnSimpleUnLock 5001 False", w.Script.Calls);

        // Showing a locked view still raises the count, so that path has to lower it again or
        // input would stay blocked.
        w.Mgr.Show(A);
        Assert.Equal(0, w.Mgr.LoadingNum);
        Assert.False(w.LoadingMask.BlocksRaycasts);

        w.Mgr.SimpleActive(A, true);
        Assert.False(w.Node(A).IsLock);
        Assert.Contains("OnSimpleUnLock 5001 True", w.Script.Calls);
    }

    [Fact]
    public void A_temporary_hide_goes_on_when_the_scripts_close_views_while_told_of_it()
    {
        using var w = new ViewWorld();
        const int C = 5003;
        w.Row(A);
        w.Row(B);
        w.Row(C);
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        w.Mgr.Show(C);
        // The hook closes two views while OnTempActive is still going through the open ones. The
        // call has to survive the shrinking list, and A, closed before its turn, must not be
        // notified.
        w.Script.OnSimpleUnLockHook = id =>
        {
            if (id != C)
                return;
            w.Mgr.Hide(A);
            w.Mgr.Hide(B);
        };
        w.Mgr.OnTempActive(false, 0);
        Assert.Equal([C], w.Mgr.OpenIds);
        Assert.False(w.Visible(C));
        Assert.DoesNotContain("OnSimpleUnLock 5001 False", w.Script.Calls);
    }

    [Fact]
    public void Batch_hides_match_the_layer_or_the_logic_layer_and_toggles_keep_views_open()
    {
        using var w = new ViewWorld();
        w.Row(A, NetViewLayer.Window);
        w.Row(B, NetViewLayer.TopView);
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        Assert.Equal(A, w.Mgr.GetActiveWindow());
        w.Mgr.SimpleActiveWindow(false);
        Assert.False(w.Visible(B));
        Assert.True(w.Visible(A));
        Assert.Equal([A, B], w.Mgr.OpenIds);
        // Row gives both layers the same value, so this makes them differ for A: its layer stays
        // Window while its logic layer becomes View. The next call must still close it together
        // with B.
        w.Mgr.SetViewLogicLayer(A, NetViewLayer.View);
        w.Mgr.HideLogicActiveView();
        Assert.Empty(w.Mgr.OpenIds);
        Assert.Equal(0, w.Mgr.GetActiveWindow());
    }

    [Fact]
    public void Script_calls_for_a_view_go_through_only_while_it_is_open_or_free()
    {
        using var w = new ViewWorld();
        w.Row(A);
        // This call is dropped because A has no view yet, while the float call after it is
        // recorded all the same. Once PreLoadView has made the view, the second Refresh goes
        // through. The filter below removes the lifecycle entries that start with "On".
        w.Mgr.CallLuaFunc(A, "Refresh");
        w.Mgr.CallLuaFuncFloat(A, "Tick", 1);
        w.Mgr.PreLoadView(A, null);
        w.Mgr.CallLuaFunc(A, "Refresh");
        Assert.Equal(["Float 5001 Tick", "Func 5001 Refresh"], w.Script.Calls.FindAll(c => !c.StartsWith("On")));
    }

    [Fact]
    public void Show_requests_are_ignored_while_nodes_are_locked()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Mgr.LockNode = true;
        w.Mgr.Show(A);
        // The request is turned away before a node is made or the count raised, so nothing is left
        // to give back.
        Assert.False(w.Mgr.GetViewSurvive(A));
        Assert.Equal(0, w.Mgr.LoadingNum);
    }
}
