/*
 * Exercises automatic attacks and the on-screen joystick against units spawned by MotionWorld. The
 * attack tests set fields on a unit's NetAutoAttack, run frames or call SearchEnemy directly, and
 * read the outcome from CountingCaster or the lock target. The joystick tests build a small
 * interface tree through Joystick, then either bind it to a unit by an event and run the timers by
 * hand, or call OnDragResult alone. MotionWorld has to exist first, because its constructor sets
 * up the event dispatcher and the joystick objects live in its game.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Tests.Battle.Movement;

public sealed class AutoAttackAndJoystickTests : IDisposable
{
    private readonly MotionWorld world = new();

    public void Dispose() => world.Dispose();

    // Two seconds of 1/60 s frames: 10000 is one attack a second, nothing faster than every 0.1 s.
    [Theory]
    [InlineData(10000, false, 2)]
    [InlineData(40000, false, 8)]
    [InlineData(200000, false, 20)]
    [InlineData(0, false, 2)]
    [InlineData(-5, false, 2)]
    [InlineData(10000, true, 10)]
    public void Normal_attacks_follow_the_attack_speed_cadence(double attackSpeed, bool banSpeed, int expected)
    {
        var unit = world.Walker(1, Vector3.Zero);
        // The target stands 1 away, inside the radius of 5 set below, and has location 2 where the
        // attacker has the default 1.
        world.Walker(2, new Vector3(1, 0, 0), location: 2);
        ((MotionEntity)unit.EntityAgent!).AttackSpeed = attackSpeed;
        var attack = unit.GetCustomComponent<NetAutoAttack>()!;
        attack.NormalRadius = 5;
        // With the ban on, a speed of 10000 gives 10 casts in two seconds instead of 2, so the
        // cadence no longer comes from AttackSpeed.
        attack.BanAttackSpeed = banSpeed;

        for (var i = 0; i < 120; i++)
            world.Frame(unit);

        Assert.Equal(expected, unit.GetCustomComponent<CountingCaster>()!.NormalCasts);
    }

    [Fact]
    public void No_radius_means_no_attack_and_no_automatic_cast()
    {
        var unit = world.Walker(1, Vector3.Zero);
        world.Walker(2, new Vector3(1, 0, 0), location: 2);
        var attack = unit.GetCustomComponent<NetAutoAttack>()!;
        // NormalRadius is left untouched, the one setting the cadence test adds. AutoTries counts
        // calls to CastSkill, so zero means that no cast was even tried, not that one was refused.
        attack.AutoAttack = true;

        for (var i = 0; i < 120; i++)
            world.Frame(unit);

        var caster = unit.GetCustomComponent<CountingCaster>()!;
        Assert.Equal((0, 0), (caster.NormalCasts, caster.AutoTries));
    }

    [Theory]
    [InlineData(false, 2L)]
    [InlineData(true, 3L)]
    public void A_live_lock_target_stays_unless_every_attack_searches_anew(bool onceFilter, long expected)
    {
        var unit = world.Walker(1, Vector3.Zero);
        world.Walker(2, new Vector3(3, 0, 0), location: 2);
        var attack = unit.GetCustomComponent<NetAutoAttack>()!;
        attack.NormalRadius = 5;
        attack.OnceFilter = onceFilter;
        Assert.True(attack.SearchEnemy());

        // The newcomer is nearer, 1 against 3, so only a kept lock explains the answer 2.
        world.Walker(3, new Vector3(1, 0, 0), location: 2);
        Assert.True(attack.SearchEnemy());

        Assert.Equal(expected, unit.CurrentLockTarget!.NetId);
    }

    [Fact]
    public void A_second_binding_ends_the_first_drive_loop_and_destruction_ends_the_last()
    {
        var unit = world.Walker(1, Vector3.Zero, runSpeed: 6);
        var joystick = Joystick();
        joystick.down = true;
        joystick.location = new Vector2(30, 0);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;

        NetEventDispatcher.Dispatch(NetEventType.MapOwenEntityNotice, unit);
        // If the first loop outlived this second notice, both would drive the unit and it would
        // move 12 times the frame time instead of 6.
        NetEventDispatcher.Dispatch(NetEventType.MapOwenEntityNotice, unit);
        Assert.Empty(world.Units.Game.Logged.Errors);
        Assert.NotNull(joystick.agent);
        Assert.True(joystick.TimerId > 0);
        var before = unit.NetPosition.X;
        world.Units.Game.Step();
        timers.OnUpdate();

        Assert.Equal(6 * world.Units.Game.Clock.DeltaTime, unit.NetPosition.X - before, 4);
        Assert.Equal(new Vector3(30, 0, 0), joystick.pivot!.LocalPosition);

        joystick.SceneObject.Destroy();
        world.Units.Game.Step();
        // Read after the step, so that the timer pass alone could still change the position.
        var after = unit.NetPosition.X;
        timers.OnUpdate();
        Assert.Equal(after, unit.NetPosition.X);
    }

    [Theory]
    [InlineData(3, 0, 3, 0, false)]
    [InlineData(300, 400, 60, 80, true)]
    public void The_knob_stays_within_the_radius_and_the_light_shows_past_the_threshold(
        float x,
        float y,
        float knobX,
        float knobY,
        bool lit
    )
    {
        var joystick = Joystick();
        // (300, 400) is 500 long and is scaled by 100 / 500 to (60, 80); (3, 0) is within the
        // radius and stays as it is.
        joystick.location = new Vector2(x, y);

        joystick.OnDragResult();

        Assert.Equal(knobX, joystick.pivot!.LocalPosition.X, 3);
        Assert.Equal(knobY, joystick.pivot.LocalPosition.Y, 3);
        Assert.Equal(lit, joystick.mobileLight!.SceneObject.ActiveSelf);
    }

    /// <summary>The joystick's interface objects under one root, radius 100.</summary>
    private NetMobileController Joystick()
    {
        var game = world.Units.Game;
        var root = game.Create("Joystick");
        // The root stays inactive until the children and the radius are in place, so activation
        // meets a finished tree.
        root.SetActive(false);
        UiRect Child(string name, Transform parent)
        {
            var child = new SceneObject(name, game.World);
            var rect = child.AddComponent<UiRect>();
            rect.SetParent(parent, keepWorld: false);
            return rect;
        }
        // The tests read pivot and mobileLight without assigning them, so the controller depends
        // on this tree; keep its names and nesting.
        var touch = Child("1", root.Transform);
        var pivotRoot = Child("pivot", touch);
        var stick = Child("mobile1", pivotRoot);
        Child("mobile", stick);
        Child("mobile-light", stick);
        var controller = root.AddComponent<NetMobileController>();
        controller.radius = 100;
        root.SetActive(true);
        return controller;
    }
}
