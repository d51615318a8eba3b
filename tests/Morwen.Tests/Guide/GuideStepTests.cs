/*
 * Runs guide steps from their mask to completion and checks what they block, move, show and
 * report. A step is registered with Step, then OnEnableMask starts it on a view node. A forced
 * step moves the node into the guide's vessel and leaves a placeholder, while mode 2 leaves the
 * node in place. Once armed, the step stands in NodeMap and a press or release on its node raises
 * "finish"; completion is a separate event and puts a lifted node back. Timers are driven by
 * WaitSeconds, so the waits are chosen around the delays.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Lua;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Guide;
using Morwen.Runtime.UI.Widgets;
using static Morwen.Runtime.UI.Guide.NetGuideMgr;

namespace Morwen.Tests.Guide;

public sealed class GuideStepTests
{
    private const int Step = 7;

    [Fact]
    public void A_forced_step_blocks_then_lifts_its_node_arms_it_late_and_puts_it_back_on_completion()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(Step);
        w.Guide.IsEnable = true;
        var go = w.Go;
        // Noted before the lift, because the node must come back to this very place among its
        // siblings.
        var formerIndex = go.GetSiblingIndex();
        // The delay is in milliseconds: 100 means 0.1 s, so the node is still in its panel now and
        // lifted by the check at 0.15 s.
        w.Guide.OnEnableMask(Step, GuideWorld.Home, ForcedMask, 100, NoSorting, go);

        Assert.True(w.Guide.IsActiveMaskRaycasts);
        Assert.Same(w.Panel, go.Parent);

        w.Views.WaitSeconds(0.15f);
        Assert.Same(w.Vessel, go.Parent);
        Assert.Equal(1, w.MaskGroup.Alpha);
        Assert.True(w.DelayMask.BlocksRaycasts);
        // A placeholder of the same name holds the node's place in the panel. The local go
        // therefore stays the way to refer to the real node while it is lifted.
        var placeholder = w.Panel.GetChild(formerIndex);
        Assert.Equal("Go", placeholder.SceneObject.Name);
        Assert.Empty(w.Guide.NodeMap);

        // Armed only after the step's delay and the margin: 0.5 s + 0.2 s.
        w.Views.WaitSeconds(0.5f);
        // 0.65 s have passed in all. The node was lifted at about 0.1 s, so it is armed at about
        // 0.8 s; the next wait ends at 0.95 s, past that point.
        Assert.Empty(w.Guide.NodeMap);
        w.Views.WaitSeconds(0.3f);
        Assert.False(w.DelayMask.BlocksRaycasts);
        Assert.True(w.Guide.NodeMap.ContainsKey(Step));

        w.Press(go);
        Assert.Equal(["finish 7"], w.Events);
        // The press only reported the finish. This call completes the step, which raises the
        // second event and returns the node with its index and scale.
        w.Guide.OnActiveGuide();
        Assert.Equal(["finish 7", "complete 7"], w.Events);
        Assert.Same(w.Panel, go.Parent);
        Assert.Equal(formerIndex, go.GetSiblingIndex());
        Assert.Equal(Vector3.One, go.LocalScale);
        // The placeholder's destruction is checked after a tick, since the object isn't expected
        // to be gone within the same frame.
        w.Views.Tick();
        Assert.False(EngineObject.IsAlive(placeholder));
        Assert.Equal(GuideStateType.Complete, w.Guide.GetGuideData(Step)!.StateType);
    }

    [Fact]
    public void A_skippable_step_with_no_delay_waits_in_place_and_a_press_beside_it_pulses_once()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(Step);
        w.Guide.IsEnable = true;
        // Mode 2 with no delay: nothing is blocked or lifted, and the node is armed within the
        // call itself.
        w.Guide.OnEnableMask(Step, GuideWorld.Home, 2, 0, NoSorting, w.Go);

        Assert.False(w.Guide.IsActiveMaskRaycasts);
        Assert.Equal(0, w.MaskGroup.Alpha);
        Assert.True(w.Guide.NodeMap.ContainsKey(Step));
        Assert.Same(w.Panel, w.Go.Parent);
        Assert.True(w.Guide.TipsMap.ContainsKey(Step));

        var pulse = w.MaskView.Find("GuideMask")!;
        // A press beside the node doesn't finish the step. It moves the step to Execute and starts
        // a pulse that shrinks from a scale of 5.
        w.Guide.OnDownTouchIgnore(GuideWorld.Middle(w.Other), null);
        Assert.Equal(GuideStateType.Execute, w.Guide.GetGuideData(Step)!.StateType);
        Assert.True(pulse.SceneObject.ActiveSelf);
        Assert.Equal(5, pulse.LocalScale.X);
        w.Views.Tick(3);
        var shrinking = pulse.LocalScale.X;
        // A second press during the pulse must not start it over: the scale stays where three
        // ticks had brought it instead of jumping back to 5.
        w.Guide.OnDownTouchIgnore(GuideWorld.Middle(w.Other), null);
        Assert.Equal(shrinking, pulse.LocalScale.X);
        w.Views.WaitSeconds(0.4f);
        Assert.False(pulse.SceneObject.ActiveSelf);
        Assert.Empty(w.Events);

        w.Press(w.Go);
        Assert.Equal(["finish 7"], w.Events);
    }

    [Fact]
    public void With_two_steps_waiting_a_press_on_one_node_finishes_only_its_step()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(7);
        w.Step(8);
        w.Guide.IsEnable = true;
        w.Guide.OnEnableMask(7, GuideWorld.Home, 2, 0, NoSorting, w.Go);
        w.Guide.OnEnableMask(8, GuideWorld.Home, 2, 0, NoSorting, w.Other);

        // The walk of the waiting nodes goes on past the entry that its own callback removed.
        w.Press(w.Go);
        Assert.Equal(["finish 7"], w.Events);
        Assert.False(w.Guide.NodeMap.ContainsKey(7));
        Assert.True(w.Guide.NodeMap.ContainsKey(8));
        // The second step must still answer after the first left the map, with its own event and
        // no repeat of the first.
        w.Press(w.Other);
        Assert.Equal(["finish 7", "finish 8"], w.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_finished_by_release_ignores_presses_and_routing_off_ignores_everything(bool routing)
    {
        using var w = new GuideWorld();
        w.OpenHome();
        // With isUp the step waits for the release, so the press sent first must raise nothing,
        // whatever the routing.
        w.Step(Step, isUp: true);
        w.Guide.IsEnable = routing;
        w.Guide.OnEnableMask(Step, GuideWorld.Home, 2, 0, NoSorting, w.Go);

        w.Guide.OnDownTouchIgnore(GuideWorld.Middle(w.Go), null);
        Assert.Empty(w.Events);
        w.Guide.OnUpTouchIgnore(GuideWorld.Middle(w.Go), null);
        // With routing on, the release finishes the step; with it off, neither half of the tap
        // gets through.
        Assert.Equal(routing ? ["finish 7"] : [], w.Events);
    }

    [Fact]
    public void Completion_is_final_and_a_press_beside_a_completed_step_does_not_reopen_it()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(Step);
        w.Step(0);
        w.Guide.IsEnable = true;
        w.Guide.OnEnableMask(Step, GuideWorld.Home, 2, 0, NoSorting, w.Go);
        // Completed by the scripts while its node still waits.
        w.Guide.OnImmediatelyComplete(Step);
        // The step is complete already, so this call adds no second event, and the presses that
        // follow neither set it back to Execute nor raise a finish.
        w.Guide.OnComplete(Step);
        w.Guide.OnDownTouchIgnore(GuideWorld.Middle(w.Other), null);
        w.Press(w.Go);

        Assert.Equal(GuideStateType.Complete, w.Guide.GetGuideData(Step)!.StateType);
        Assert.Equal(["complete 7"], w.Events);

        // A step of id 0 completes any number of times and never says so.
        w.Guide.OnComplete(0);
        w.Guide.OnComplete(0);
        Assert.Equal(GuideStateType.Start, w.Guide.GetGuideData(0)!.StateType);
        Assert.Equal(["complete 7"], w.Events);
    }

    [Fact]
    public void Late_timers_show_and_lift_nothing_but_release_their_own_blocks()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(1);
        w.Step(2);
        w.Step(3);

        // A forced mask whose step completed before its delay.
        w.Guide.OnEnableMask(1, GuideWorld.Home, ForcedMask, 100, NoSorting, w.Go);
        // Completes the step inside its 0.1 s delay; the timer still fires during the wait below.
        // It must then lift nothing, yet let go of the block that was set when the mask was
        // enabled.
        w.Guide.OnComplete(1);
        w.Views.WaitSeconds(0.2f);
        Assert.Same(w.Panel, w.Go.Parent);
        Assert.False(w.Guide.IsActiveMaskRaycasts);
        Assert.Empty(w.Guide.TipsMap);

        // A skippable mask whose step completed before its delay.
        w.Guide.OnEnableMask(2, GuideWorld.Home, 2, 100, NoSorting, w.Go);
        // The same race for a mask that would leave its node in place: no mask appears and no node
        // is armed.
        w.Guide.OnComplete(2);
        w.Views.WaitSeconds(0.2f);
        Assert.Equal(0, w.MaskGroup.Alpha);
        Assert.False(w.Guide.IsActiveMaskRaycasts);
        Assert.Empty(w.Guide.NodeMap);

        // A node lifted but not armed yet when its step completes goes back, and "DelayMask" lets go.
        var go = w.Go;
        w.Guide.OnEnableMask(3, GuideWorld.Home, ForcedMask, 0, NoSorting, go);
        // With no delay the node is lifted within 0.05 s but armed only after about 0.7 s.
        // Completing it between the two catches the state where the node has moved and the late
        // timer is still due; 0.8 s more lets that timer run out.
        w.Views.WaitSeconds(0.05f);
        Assert.Same(w.Vessel, go.Parent);
        w.Guide.OnComplete(3);
        w.Views.WaitSeconds(0.8f);
        Assert.Same(w.Panel, go.Parent);
        Assert.False(w.DelayMask.BlocksRaycasts);
        Assert.Empty(w.Guide.NodeMap);
    }

    [Fact]
    public void Closing_puts_live_lifted_nodes_back_destroys_only_orphans_and_returns_the_bubbles()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(1);
        w.Step(2);
        w.Guide.OnEnableMask(1, GuideWorld.Home, ForcedMask, 0, NoSorting, w.Go);
        // Longer than the 0.7 s until arming, so the step is fully set up before the next one
        // begins.
        w.Views.WaitSeconds(0.8f);
        // Kept in a local because the panel's "Other" becomes a placeholder once this node is
        // lifted.
        var other = w.Other;
        w.Guide.OnEnableMask(2, GuideWorld.Home, ForcedMask, 0, NoSorting, other);
        w.Views.WaitSeconds(0.8f);
        // The second node's view place goes away: its placeholder dies, so the node is an orphan.
        var orphanPlace = w.Panel.Find("Other")!;
        orphanPlace.SceneObject.Destroy();
        w.Views.Tick();
        // Fetched before closing, which empties the map, so that the bubble's parts can still be
        // checked afterwards.
        var bubble = w.Guide.TipsMap[1];

        w.Guide.OnCloseView();
        w.Views.Tick();

        Assert.Same(w.Panel, w.Go.Parent);
        Assert.True(EngineObject.IsAlive(w.Go));
        // With its placeholder gone the node has nowhere to return to and is destroyed; the other
        // node still has a place and survives.
        Assert.False(EngineObject.IsAlive(other));
        Assert.Empty(w.Guide.TipsMap);
        // The bubble is given back to its own view and made transparent, not destroyed.
        Assert.Same(bubble.TipsView, bubble.Back!.Parent);
        Assert.Equal(0, bubble.ViewGroup!.Alpha);
        Assert.False(w.Guide.IsActiveMaskRaycasts);
        Assert.False(w.DelayMask.BlocksRaycasts);
        Assert.Equal(0, w.Vessel.ChildCount);
    }

    [Fact]
    public void A_restart_leaves_one_touch_view_so_each_press_is_routed_once()
    {
        using var w = new GuideWorld();
        // A restart in place: tear down, set up again, then a tick for the old objects to go. Two
        // live watchers would route one press twice.
        w.Guide.Destroy();
        w.Guide.OnInit();
        w.Views.Tick();
        var watchers = new List<NetTouchCheck>();
        w.GuideLayer.SceneObject.GetComponentsInChildren(watchers);
        // Destroyed watchers are filtered out, so the count covers the ones that can still react.
        var live = watchers.FindAll(t => EngineObject.IsAlive(t));
        Assert.Single(live);
        Assert.Equal(1, w.GuideLayer.Find("2")!.ChildCount);
    }

    [Fact]
    public void Unregistered_steps_and_missing_nodes_change_nothing_and_block_nothing()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Guide.IsEnable = true;
        var ran = 0;
        // Step 99 is never registered. Each call here must do nothing for it: no callback, no
        // armed node, no bubble and above all no block, which no step could lift later.
        w.Guide.OnAddNodeEffect(99, GuideWorld.Home, ForcedMask, w.Go, () => ran++);
        w.Press(w.Go);
        w.Guide.OnShowGuideTips(99, GuideWorld.Home, NoSorting, w.Go);
        w.Guide.OnManualGuide(99, ForcedMask);
        w.Guide.OnComplete(99);
        w.Guide.OnEnableMask(99, GuideWorld.Home, ForcedMask, 100, NoSorting, w.Go);
        w.Guide.OnEnableStory(99, 0, 1, "Elder", "Nobody asked.", 0.05f, 0, "");
        Assert.False(w.Guide.IsActiveMaskRaycasts);
        Assert.Empty(w.Guide.NodeMap);
        // The next calls name a node path that doesn't exist and a view that isn't open, so there
        // is no node to work on.
        NetGuideLogic.OnEnableMask(98, ForcedMask, GuideWorld.Home, 0, "Panel/Nothing");
        NetGuideLogic.OnEnableMask(97, ForcedMask, 4242, 0, "Panel/Go");
        NetGuideLogic.OnUnlockViewNode(0, 4242, "Panel/Go", false);

        Assert.Equal(0, ran);
        Assert.Empty(w.Events);
        Assert.Empty(w.Guide.TipsMap);
        Assert.False(w.Guide.IsActiveMaskRaycasts);
        Assert.Same(w.Panel, w.Go.Parent);
    }

    [Fact]
    public void Scripts_walk_the_waiting_nodes_and_ask_which_steps_show_a_bubble()
    {
        using var w = new GuideWorld();
        using var lua = new LuaState();
        NetGenConfig.Register(lua);
        w.OpenHome();
        w.Step(7);
        // An empty text means the step arms its node but shows no bubble, which is what sets the
        // two steps apart in the script's answer.
        w.Step(8, text: "");
        w.Guide.OnEnableMask(7, GuideWorld.Home, 2, 0, NoSorting, w.Go);
        w.Guide.OnEnableMask(8, GuideWorld.Home, 2, 0, NoSorting, w.Other);

        // The script uses the maps as real guide scripts would: Begin, then Next until it returns
        // false, reading Key and Value at each stop. Its results go into globals for the checks
        // below.
        lua.DoString(
            """
            local guide = NetGuideMgr.Instance
            local nodes, ids = guide.NodeMap, {}
            nodes:Begin()
            while nodes:Next() do ids[#ids + 1] = nodes.Key .. ':' .. nodes.Value.TargetPos end
            waiting = nodes.Count .. ' ' .. table.concat(ids, ',')
            bubbles = guide.TipsMap.Count .. ' ' .. tostring(guide.TipsMap:ContainsKey(7))
                .. ' ' .. tostring(guide.TipsMap:ContainsKey(8))
            """,
            "=t"
        );

        // Two waiting nodes in the order they were added, each with a TargetPos of -1; just step 7
        // has a bubble.
        Assert.Equal("2 7:-1,8:-1", lua.GetGlobal("waiting"));
        Assert.Equal("1 true false", lua.GetGlobal("bubbles"));
    }

    [Fact]
    public void A_guide_sound_stops_the_last_one_before_it_plays_so_the_same_id_plays_again()
    {
        using var w = new GuideWorld();
        // Playing 3 twice must give a stop between the two plays, and going on to 5 stops 3 again.
        // Id 0 adds no call, so 5 isn't stopped by it.
        w.Guide.OnPlayAudio(3);
        w.Guide.OnPlayAudio(3);
        w.Guide.OnPlayAudio(5);
        w.Guide.OnPlayAudio(0);
        Assert.Equal(["play 3", "stop 3", "play 3", "stop 3", "play 5"], w.Sounds.Calls);
    }

    [Fact]
    public void A_manual_finish_raises_both_events_and_puts_a_lifted_node_back_but_leaves_an_effect_node()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(1);
        w.Step(2);
        var index = w.Go.GetSiblingIndex();
        w.Guide.OnEnableMask(1, GuideWorld.Home, ForcedMask, 0, NoSorting, w.Go);
        w.Views.WaitSeconds(0.8f);
        // Finishes by hand without a press, so both events must come from this one call, in the
        // order finish, then complete.
        w.Guide.OnManualFinish(1);
        Assert.Equal(["finish 1", "complete 1"], w.Events);
        Assert.Same(w.Panel, w.Go.Parent);
        Assert.Equal(index, w.Go.GetSiblingIndex());
        w.Views.Tick();
        // Exactly one "Go" remains in the panel: the real node is back and its placeholder has
        // gone.
        Assert.Single(FindAll(w.Panel, "Go"));

        var ran = 0;
        // An effect node stays in its panel and has a callback for a press. Finishing by hand
        // raises the events but must neither move the node nor run that callback.
        w.Guide.OnAddNodeEffect(2, GuideWorld.Home, 2, w.Other, () => ran++);
        w.Guide.OnManualFinish(2);
        Assert.Equal(["finish 1", "complete 1", "finish 2", "complete 2"], w.Events);
        Assert.Same(w.Panel, w.Other.Parent);
        Assert.Equal(0, ran);
    }

    /// <summary>
    /// Looks at direct children alone and skips destroyed ones, so a placeholder already on its way
    /// out isn't counted as a second node.
    /// </summary>
    private static List<Transform> FindAll(Transform parent, string name)
    {
        var found = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) is { } child && child.SceneObject.Name == name && !child.IsDestroyed)
                found.Add(child);
        return found;
    }
}
