/*
 * Checks when a view's instance and bundle are let go, and that late answers, polls and timers of
 * a released view do not touch what came after it. Tests show and hide views in a ViewWorld, move
 * time with Tick or WaitSeconds, and hold loads back through Services.Slow. The loading gate
 * matters throughout: LoadingNum counts loads under way, the mask blocks input while it is above
 * zero, and every ending of a load must give its share back.
 */
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.UI.Views.NetViewMgr;

namespace Morwen.Tests.UI.Views;

public class ViewReleaseTests
{
    private const int A = 6001;
    private const int B = 6002;

    /// <summary>
    /// TimelyRelease goes at the hide itself, HideRelease once ReleaseDelay has passed, and the
    /// other two stay until the manager is cleared. NoRelease alone loads without the unload flag.
    /// </summary>
    [Theory]
    [InlineData(ZuUIReleaseType.SwitchSceneRelease, true, false, false)]
    [InlineData(ZuUIReleaseType.NoRelease, false, false, false)]
    [InlineData(ZuUIReleaseType.HideRelease, true, false, true)]
    [InlineData(ZuUIReleaseType.TimelyRelease, true, true, true)]
    public void Each_policy_unloads_a_hidden_view_at_its_own_time(
        ZuUIReleaseType policy,
        bool loadsWithUnloadFlag,
        bool goneAtHide,
        bool goneAfterDelay
    )
    {
        using var w = new ViewWorld();
        var path = w.Row(A, release: policy);
        w.Mgr.Show(A);
        Assert.Equal((path, loadsWithUnloadFlag), w.Services.Loads.Find(l => l.Path == path));
        w.Mgr.Hide(A);
        Assert.Equal(!goneAtHide, w.Mgr.GetViewSurvive(A));
        w.WaitSeconds(w.Mgr.ReleaseDelay);
        Assert.Equal(!goneAfterDelay, w.Mgr.GetViewSurvive(A));
        // The script is told of the release exactly when the bundle is unloaded, and neither
        // happens for the two policies that outlast the delay.
        Assert.Equal(goneAfterDelay ? ["UnloadFree 6001"] : [], w.Script.Calls.FindAll(c => c.StartsWith("Unload")));
        Assert.Equal(goneAfterDelay ? [path] : [], w.Services.MustUnloads);

        w.Mgr.Clear();
        Assert.False(w.Mgr.GetViewSurvive(A));
    }

    [Fact]
    public void A_hide_release_view_shown_again_in_time_keeps_its_instance()
    {
        using var w = new ViewWorld();
        w.Row(A, release: ZuUIReleaseType.HideRelease);
        w.Mgr.Show(A);
        w.Mgr.Hide(A);
        w.WaitSeconds(w.Mgr.ReleaseDelay / 2);
        w.Mgr.Show(A);
        // This wait runs half a delay past the moment the first hide's release was due, so the
        // view survives only if showing it cancelled that release.
        w.WaitSeconds(w.Mgr.ReleaseDelay);
        Assert.True(w.Visible(A));
    }

    [Fact]
    public void A_release_armed_before_the_nodes_were_cleared_does_not_cut_short_the_next_load()
    {
        using var w = new ViewWorld();
        w.Row(A, release: ZuUIReleaseType.HideRelease);
        // The first hide arms a release for second 10, and the hide at second 5 arms one for
        // second 15. At 11 the view must still be there, as the first release belongs to a cleared
        // node; at 16 it must be gone.
        w.Mgr.ReleaseDelay = 10;
        w.Mgr.Show(A);
        w.Mgr.Hide(A);
        w.Mgr.ClearNode();
        w.WaitSeconds(5);
        w.Mgr.Show(A);
        w.Mgr.Hide(A);
        w.WaitSeconds(6);
        Assert.True(w.Mgr.GetViewSurvive(A));
        w.WaitSeconds(5);
        Assert.False(w.Mgr.GetViewSurvive(A));
    }

    [Fact]
    public void A_view_shown_again_through_its_leftover_top_entry_leaves_the_free_set_and_keeps_its_instance()
    {
        using var w = new ViewWorld();
        w.Row(A, release: ZuUIReleaseType.HideRelease);
        w.Mgr.Show(A);
        // Showing A twice and then again after B leaves an extra entry for A in the open list,
        // which is why A is still listed on top after its hide.
        w.Mgr.Show(A);
        w.Row(B);
        w.Mgr.Show(B);
        w.Mgr.Show(A);
        w.Mgr.Hide(A);
        Assert.Equal([B, A], w.Mgr.OpenIds);
        w.Mgr.Show(A);
        // Showing through the leftover entry must still take A out of the free set, otherwise the
        // release armed by the hide would destroy a visible view.
        Assert.False(w.Mgr.IsFree(A));
        w.WaitSeconds(w.Mgr.ReleaseDelay);
        Assert.True(w.Mgr.GetViewSurvive(A));
        Assert.True(w.Visible(A));
    }

    [Fact]
    public void Release_now_refuses_open_and_never_hidden_views_and_cancels_a_pending_timer()
    {
        using var w = new ViewWorld();
        w.Row(A, release: ZuUIReleaseType.HideRelease, preloads: [B]);
        w.Row(B, release: ZuUIReleaseType.NoRelease);
        w.Mgr.Show(A);
        // A is still open, so the request is ignored.
        w.Mgr.HideReleaseUI(A);
        Assert.True(w.Mgr.GetViewSurvive(A));
        w.Mgr.Hide(A);
        w.Mgr.HideReleaseUI(A);
        Assert.False(w.Mgr.GetViewSurvive(A));
        // B was only preloaded for A and goes with it, in spite of its own NoRelease policy.
        Assert.False(w.Mgr.GetViewSurvive(B));
        w.WaitSeconds(w.Mgr.ReleaseDelay);
        // Each view is unloaded once, the preloaded one first. A second entry for A would mean
        // that the timer armed by its hide still ran.
        Assert.Equal(["UnloadFree 6002", "UnloadFree 6001"], w.Script.Calls.FindAll(c => c.StartsWith("Unload")));
    }

    [Fact]
    public void Views_that_share_a_bundle_unload_it_with_the_last_of_them()
    {
        using var w = new ViewWorld();
        w.Row(A, release: ZuUIReleaseType.TimelyRelease, shareId: 9);
        var pathB = w.Row(B, release: ZuUIReleaseType.TimelyRelease, shareId: 9);
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        w.Mgr.Hide(A);
        // B still uses the shared bundle, so hiding A unloads nothing, and no collection follows a
        // second later.
        Assert.Empty(w.Services.MustUnloads);
        w.WaitSeconds(1);
        Assert.Equal(0, w.Services.Collections);
        w.Mgr.Hide(B);
        // Only the path of the last view to leave is unloaded, and it stands for the whole share
        // group.
        Assert.Equal([pathB], w.Services.MustUnloads);
        w.WaitSeconds(1);
        Assert.Equal(1, w.Services.Collections);
    }

    [Fact]
    public void Clearing_nodes_destroys_every_instance_but_releases_only_flagged_bundles()
    {
        using var w = new ViewWorld();
        var pathA = w.Row(A, release: ZuUIReleaseType.NoRelease);
        w.Mgr.Show(A);
        var instance = w.Mgr.GetViewTransform(A)!;
        w.Mgr.ClearNode();
        // Destruction shows only after a frame has run, so a tick comes before the check.
        w.Tick();
        Assert.True(instance.IsDestroyed);
        // NoRelease loaded without the unload flag, so its path goes through UnLoad and not
        // through MustUnLoad.
        Assert.Contains(pathA, w.Services.Unloads);
        Assert.Empty(w.Services.MustUnloads);
        Assert.Empty(w.Mgr.OpenIds);
    }

    [Fact]
    public void A_failed_load_gives_the_gate_back_and_a_later_show_tries_again()
    {
        using var w = new ViewWorld();
        w.Row(A, withTemplate: false);
        w.Mgr.Show(A);
        Assert.False(w.Mgr.GetViewSurvive(A));
        // A null answer must still lower the gate, or the mask would block input for good.
        Assert.Equal(0, w.Mgr.LoadingNum);
        Assert.False(w.LoadingMask.BlocksRaycasts);
        Assert.Contains(w.Game.Logged.Errors, e => e.Contains("View/Test/V6001"));

        // The failed load may leave nothing behind that makes the next show believe the view is
        // loaded or still loading.
        w.Services.Templates["View/Test/V6001"] = ViewWorld.ViewTemplate("again");
        w.Mgr.Show(A);
        Assert.True(w.Visible(A));
    }

    [Fact]
    public void A_view_without_a_row_gives_the_gate_back()
    {
        using var w = new ViewWorld();
        w.Mgr.Show(A);
        // Without a table row no load can start, so the show has to undo its own raise of the
        // gate.
        Assert.Equal(0, w.Mgr.LoadingNum);
        Assert.False(w.Mgr.GetViewSurvive(A));
    }

    [Fact]
    public void An_answer_for_an_unloaded_node_builds_nothing_even_when_the_node_serves_another_view()
    {
        using var w = new ViewWorld();
        var pathA = w.Row(A);
        w.Row(B);
        w.Services.Slow.Add(pathA);
        w.Mgr.Show(A);
        w.Mgr.ClearNode();
        Assert.Equal(0, w.Mgr.LoadingNum);
        // B takes over the node that A's load was started for, so the late answer has to be
        // matched to its view and not just to a node that is in use.
        w.Mgr.Show(B);
        w.Services.Arrive(pathA);
        Assert.DoesNotContain("OnInit 6001", w.Script.Calls);
        Assert.False(w.Mgr.GetViewSurvive(A));
        Assert.True(w.Visible(B));
    }

    [Fact]
    public void The_load_poll_of_an_unloaded_view_does_not_finish_the_view_that_reuses_its_node()
    {
        using var w = new ViewWorld();
        w.Row(A);
        var pathB = w.Row(B);
        w.Services.Slow.Add(pathB);
        // A retain taken during OnInit keeps A's load unfinished, so its poll is still running
        // when A is removed.
        w.Script.OnInitHook = id => w.Mgr.AddRetainCount(id);
        w.Mgr.Show(A);
        w.Mgr.RemoveFromStage(A);
        // Cleared so that B is not retained too; B waits only for its held template.
        w.Script.OnInitHook = null;
        w.Mgr.Show(B);
        // A's old poll gets two ticks to run against the reused node. It must not take B for
        // finished while B's template is still missing.
        w.Tick(2);
        Assert.DoesNotContain(B, w.Mgr.OpenIds);
        w.Services.Arrive(pathB);
        Assert.True(w.Visible(B));
        Assert.Equal(0, w.Mgr.LoadingNum);
    }

    [Fact]
    public void A_view_held_at_its_load_through_a_clear_opens_at_its_next_show()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Script.OnInitHook = id => w.Mgr.AddRetainCount(id);
        w.Mgr.Show(A);
        w.Mgr.Clear();
        // The retain is given back only after the clear. The count has to come out at zero all the
        // same, or the next show would wait forever.
        w.Mgr.MinusRetainCount(A);
        w.Script.OnInitHook = null;
        w.Mgr.Show(A);
        w.Tick();
        Assert.True(w.Visible(A));
        Assert.Equal(0, w.Mgr.LoadingNum);
    }

    [Fact]
    public void A_load_that_outlives_a_clear_leaves_the_gate_of_later_shows_up()
    {
        using var w = new ViewWorld();
        var pathA = w.Row(A);
        var pathB = w.Row(B);
        w.Services.Slow.Add(pathA);
        w.Services.Slow.Add(pathB);
        w.Mgr.Show(A);
        w.Mgr.Clear();
        w.Mgr.Show(B);
        w.Services.Arrive(pathA);
        Assert.True(w.Visible(A));
        // A's load was started before the clear reset the gate, so its end may not lower the count
        // that B raised. The 1 left here is B's alone.
        Assert.Equal(1, w.Mgr.LoadingNum);
        Assert.True(w.LoadingMask.BlocksRaycasts);
        w.Services.Arrive(pathB);
        Assert.Equal(0, w.Mgr.LoadingNum);
        Assert.False(w.LoadingMask.BlocksRaycasts);
    }

    [Theory]
    [InlineData("init")]
    [InlineData("load")]
    [InlineData("show")]
    public void A_view_unloaded_from_inside_a_script_call_is_neither_listed_nor_finished(string during)
    {
        using var w = new ViewWorld();
        w.Row(A);
        // Stays null in the cases that act through a script hook instead.
        LoadCallback? loaded = null;
        if (during == "init")
            w.Script.OnInitHook = id => w.Mgr.RemoveFromStage(id);
        else if (during == "load")
            loaded = () => w.Mgr.RemoveFromStage(A);
        else
            w.Script.OnShowHook = _ => w.Mgr.ClearNode();
        // The view vanishes while this call is still at work on it, so the manager must check
        // again after each call out to a script before it lists or finishes the view.
        w.Mgr.ShowEx(A, loaded, null);
        w.Tick();
        Assert.False(w.Mgr.GetViewSurvive(A));
        Assert.DoesNotContain(A, w.Mgr.OpenIds);
        Assert.DoesNotContain("OnFinish 6001", w.Script.Calls);
        Assert.Equal(0, w.Mgr.LoadingNum);
    }

    [Fact]
    public void Removing_from_the_stage_leaves_no_unloaded_id_open_or_free()
    {
        using var w = new ViewWorld();
        w.Row(A, release: ZuUIReleaseType.NoRelease, preloads: [B]);
        w.Row(B);
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        w.Mgr.RemoveFromStage(A);
        Assert.False(w.Mgr.GetViewSurvive(A));
        // B was open in its own right, but as a preload of A it is unloaded too, and so must leave
        // the open list.
        Assert.False(w.Mgr.GetViewSurvive(B));
        Assert.DoesNotContain(B, w.Mgr.OpenIds);
        Assert.False(w.Mgr.IsFree(A));
        Assert.Equal(0, w.Mgr.GetActiveWindow());
    }

    [Fact]
    public void Without_a_script_side_manager_releases_and_shows_still_finish()
    {
        using var w = new ViewWorld();
        w.Row(A, release: ZuUIReleaseType.HideRelease);
        w.Mgr.Show(A);
        w.Mgr.Hide(A);
        // Drops the script-side manager while the release timer is pending, so both the release
        // and the next show have to run without it.
        w.Mgr.OnRestView();
        w.WaitSeconds(w.Mgr.ReleaseDelay);
        Assert.False(w.Mgr.GetViewSurvive(A));
        w.Mgr.Show(A);
        Assert.True(w.Visible(A));
        Assert.Equal(0, w.Mgr.LoadingNum);
    }

    [Fact]
    public void Script_gate_keys_above_the_view_ids_raise_and_lower_it_and_ignored_views_never_count()
    {
        using var w = new ViewWorld();
        // Id 4001 is among the views the gate ignores, so showing it leaves the count at 0.
        w.Row(4001);
        w.Mgr.Show(4001);
        Assert.Equal(0, w.Mgr.LoadingNum);
        w.Mgr.AddLoadingNum(9999999, 1, 300);
        Assert.True(w.LoadingMask.BlocksRaycasts);
        // A never raised the gate, so lowering it under A's key changes nothing and the count
        // stays at 1.
        w.Mgr.AddLoadingNum(A, -1, 800);
        Assert.Equal(1, w.Mgr.LoadingNum);
        w.Mgr.AddLoadingNum(9999999, -1, 300);
        Assert.False(w.LoadingMask.BlocksRaycasts);
        Assert.Equal(0, w.Mgr.LoadingNum);
    }

    [Fact]
    public void The_boot_runs_once_per_script_environment_and_starts_the_periodic_collection()
    {
        using var w = new ViewWorld();
        // The world has already booted, so this call does nothing: Boots stays at 1 and the calls
        // below show no Init.
        w.Mgr.OnInitLua();
        Assert.Equal(1, w.Services.Boots);
        w.WaitSeconds(5.1f);
        Assert.Equal(1, w.Services.Collections);
        w.Mgr.OnRestView();
        Assert.Equal(["OnDestroy"], w.Script.Calls);
        // The reset also stops the periodic collection, so even 300 seconds add none.
        w.WaitSeconds(300);
        Assert.Equal(1, w.Services.Collections);
        w.Mgr.OnInitLua();
        Assert.Equal(2, w.Services.Boots);
        Assert.Equal(["OnDestroy", "Init"], w.Script.Calls);

        // A boot whose factory makes nothing binds nothing and asks for no collection.
        w.Mgr.OnRestView();
        w.Services.Booted = null;
        w.Mgr.OnInitLua();
        w.WaitSeconds(300);
        Assert.Equal(3, w.Services.Boots);
        Assert.Equal(1, w.Services.Collections);
        Assert.Equal(["OnDestroy", "Init", "OnDestroy"], w.Script.Calls);
    }
}
