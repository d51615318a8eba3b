/*
 * Checks the battle camera's framing, following, control and shake, and the rules by which a
 * unit's animator accepts triggers and states. Both halves run in one UnitWorld. Camera builds a
 * controller over an orthographic camera of size 5, the base figure for the framing tests, while
 * Animated spawns a unit and gives it a small state graph to play. Tests that need a certain
 * screen shape set it on Display before they make the camera.
 */
using Morwen.Engine.Animation;
using Morwen.Engine.Rendering;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Tests.Battle.Units;

namespace Morwen.Tests.Presentation;

public sealed class CameraAndAnimatorTests : IDisposable
{
    private readonly UnitWorld world = new();

    /// <summary>
    /// Display holds its size statically, so a tall screen set by one test would otherwise carry
    /// over into the next.
    /// </summary>
    public void Dispose()
    {
        Display.Reset();
        world.Dispose();
    }

    /// <summary>
    /// The object stays inactive until both components are on it and the size is set, so the
    /// controller becomes active with its camera and the size of 5 already in place.
    /// </summary>
    private NetCamController Camera()
    {
        var obj = world.Game.Create("BattleCamera");
        obj.SetActive(false);
        obj.AddComponent<Camera>().OrthographicSize = 5;
        var controller = obj.AddComponent<NetCamController>();
        obj.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Viewport coordinates run from 0 to 1 across the view, so the accepted range is -0.1 to 1.1
    /// on both axes. 1.05 and -0.05 fall inside it, 1.15 and -0.15 outside.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 0.5f, true)]
    [InlineData(1.15f, 0.5f, false)]
    [InlineData(0.5f, -0.05f, true)]
    [InlineData(-0.15f, 0.5f, false)]
    public void A_point_a_tenth_of_the_view_outside_still_counts_as_seen(float x, float y, bool seen)
    {
        var camera = Camera();
        var point = camera.mCam!.ViewportToWorldPoint(new Vector3(x, y, 10));

        Assert.Equal(seen, camera.OnIsVisible(point));
    }

    /// <summary>
    /// The second case is exactly sixteen to nine and must stay at 1. For the third, the size grows
    /// to 5 x 1.21875 = 6.09375 while the upward offset shrinks to 5 / 1.21875, about 4.10.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 1.21875f)]
    public void Only_screens_taller_than_sixteen_to_nine_grow_the_view(int w, int h, float factor)
    {
        Display.SetSize(w, h);
        var camera = Camera();

        camera.OnAdjustRelative();

        Assert.Equal(5 * factor, camera.mCam!.OrthographicSize, 5);
        Assert.Equal(5 / factor, camera.RelativeDir.Y, 5);
    }

    [Fact]
    public void Following_a_unit_starts_from_the_first_framing_snaps_to_its_offset_and_smooth_follow_closes_a_share()
    {
        Display.SetSize(1080, 2400);
        var camera = Camera();
        // Both values are put wrong on purpose: had OnEntityNotice scaled the current ones, the
        // size would come out near 10.97 instead of 6.09.
        camera.mCam!.OrthographicSize = 9;
        camera.RelativeDir = new Vector3(1, 1, 1);
        var unit = world.Spawn(1, position: new Vector3(2, 3, 0));

        camera.OnEntityNotice(unit);

        // Size and offset start again from when the camera was made, then grow and shrink for the tall screen.
        Assert.Equal(5 * 1.21875f, camera.mCam.OrthographicSize, 5);
        var offset = new Vector3(0, 5 / 1.21875f, -5);
        Assert.Equal(new Vector3(2, 3, 0) + offset, camera.Transform.Position);
        Assert.Equal(camera.Transform.Position, camera.CurPos);

        camera.CamTween = true;
        // The move is 12 along x alone, so a twelfth of the gap is exactly 1 and the camera should
        // stand at x = 3.
        unit.SetNetPosition(new Vector3(14, 3, 0));
        world.Game.Step();
        camera.OnLateUpdate();

        // One frame of 1/60 s at rate 5 closes a twelfth of the gap; the snapped position stays as it was.
        Assert.Equal(2 + 12f / 12, camera.Transform.Position.X, 4);
        Assert.Equal(new Vector3(2, 3, 0) + offset, camera.CurPos);
    }

    [Fact]
    public void Control_is_refused_while_held_unless_forced_and_released_only_by_the_returned_handler()
    {
        var camera = Camera();
        NetCamController.CameraUpdateHandler first = _ => { };
        NetCamController.CameraUpdateHandler second = _ => { };

        var held = camera.AquireControl(first, false);
        Assert.NotNull(held);
        Assert.Null(camera.AquireControl(second, false));
        Assert.Same(held, camera.mCamHandler);

        // Forcing takes control although the first handler still holds it. Releasing with the
        // delegate that was passed in changes nothing: the value AquireControl returned is what
        // ends the hold, so a caller has to keep it.
        var forced = camera.AquireControl(second, true);
        camera.ReleaseControl(second);
        Assert.Equal(NetCamController.State.ProgramControl, camera.state);
        camera.ReleaseControl(forced);
        Assert.Equal(NetCamController.State.Normal, camera.state);
    }

    [Fact]
    public void A_second_shake_cancels_the_first_and_the_viewport_returns_when_it_ends()
    {
        var camera = Camera();
        camera.Shake(new Vector3(1, 1, 0), 3);
        world.Game.Step(0.2f);
        camera.Shake(new Vector3(1, 1, 0), 3);
        // The second shake is now 0.5 s old and the first would be 0.7 s old. The next step shows
        // that a shake is over by 0.7 s, so a first shake left running could have cleared the flag
        // here.
        world.Game.Step(0.5f);
        Assert.True(camera.mShaking);

        world.Game.Step(0.2f);
        Assert.False(camera.mShaking);
        Assert.Equal(new Morwen.Engine.Mathematics.Rect(0, 0, 1, 1), camera.mCam!.Rect);
    }

    /// <summary>
    /// The graph has to be on the machine before OnReset, which is handed the transform that
    /// carries it. "BeHit" is given a state like the others, so a refusal to play it cannot be put
    /// down to a missing state.
    /// </summary>
    private NetAnimatorMgr Animated(out Morwen.Engine.Animation.Animator machine)
    {
        var unit = world.Spawn(1);
        machine = unit.RendererTransform!.SceneObject.AddComponent<Morwen.Engine.Animation.Animator>();
        var graph = new AnimatorGraph();
        graph.Parameters.Add(new AnimatorParameter("A", AnimatorParameterType.Trigger));
        graph.Parameters.Add(new AnimatorParameter("B", AnimatorParameterType.Trigger));
        graph.Parameters.Add(new AnimatorParameter("BreakBuff", AnimatorParameterType.Bool));
        graph.Parameters.Add(new AnimatorParameter("Speed", AnimatorParameterType.Float));
        var layer = new AnimatorLayer("Base") { DefaultState = "Idle" };
        foreach (var name in new[] { "Idle", "Attack_2", "Death", "BeHit" })
            layer.States.Add(new AnimatorState(name));
        graph.Layers.Add(layer);
        machine.Graph = graph;
        var animator = unit.AddCustomComponent<NetAnimatorMgr>()!;
        animator.OnReset(unit.RendererTransform);
        return animator;
    }

    [Fact]
    public void One_trigger_is_pending_and_only_a_real_change_clears_it()
    {
        var animator = Animated(out var machine);

        // Setting B replaces A: A is also taken back from the machine, so it cannot fire later.
        animator.SetTrigger("A");
        animator.SetTrigger("B");
        Assert.False(machine.GetBool("A"));
        Assert.Equal("B", animator.trigger);

        // None of these three calls changes anything: 0.0005 is too close to the present 0, the
        // bool is already false, and the graph has no such trigger. The pending B therefore
        // survives.
        animator.SetFloat("Speed", 0.0005f);
        animator.SetBool("BreakBuff", false);
        animator.SetTrigger("Undeclared");
        Assert.Equal("B", animator.trigger);

        animator.SetBool("BreakBuff", true);
        Assert.Equal("", animator.trigger);
        Assert.True(machine.GetBool("BreakBuff"));
    }

    [Fact]
    public void Only_playable_states_play_and_a_dead_unit_records_its_first_state_but_still_dies()
    {
        var animator = Animated(out var machine);

        animator.PlayAction("BeHit", 0, 0);
        Assert.Equal("", animator.firstName);

        // With no health left, the request is noted in firstName but does not reach the machine;
        // the frame stepped below gives it the chance to change state before the check. PlayDie
        // gets past the same condition.
        animator.Own!.Hp = 0;
        animator.PlayAction("Attack_2", 0, 0);
        Assert.Equal("Attack_2", animator.firstName);
        world.Game.Step();
        Assert.False(machine.GetCurrentAnimatorStateInfo(0).IsName("Attack_2"));

        animator.PlayDie();
        world.Game.Step();
        Assert.True(machine.GetCurrentAnimatorStateInfo(0).IsName("Death"));
    }
}
