using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Combat.Bullets;

public sealed class BallisticKindTests : IDisposable
{
    private const int Id = 100;

    /// <summary>The row that spawners release; five of it wait in the pool.</summary>
    private const int ChildId = 200;

    private const int ChildrenParked = 5;

    /// <summary>60 units a second: one unit a frame.</summary>
    private const float Speed = 60;

    private readonly BulletWorld world = new();
    private readonly NetUnit a;
    private readonly NetUnit b;

    public BallisticKindTests()
    {
        a = world.Spawn(2, ZuCamp.Enemy, new Vector3(2, 0, 0));
        b = world.Spawn(3, ZuCamp.Enemy, new Vector3(5, 0, 0));
        world.Caster.ThisHost = a;
        a.WatchtowerNetId.Add(b.NetId);
    }

    public void Dispose() => world.Dispose();

    public enum Turn
    {
        None,
        ForwardToX,
        UpToX,
    }

    [Theory]
    // kind, P1, box, turn, frames: hits on A (the target, 2 away), on B (5 away), ends by itself.
    [InlineData("NetAoeBallistic", 0, false, Turn.None, 3, 1, 1, false)] // whole battle, once; the caster's own camp is refused
    [InlineData("NetAoeBallistic", 1000, false, Turn.None, 3, 1, 0, false)]
    [InlineData("NetFixedAreaAoeBallistic", 1000, false, Turn.None, 3, 3, 0, false)]
    [InlineData("NetFiexdBoxBallistic", 0, true, Turn.None, 3, 1, 0, false)]
    [InlineData("NetBoxAreaAoeBallistic", 0, true, Turn.None, 3, 3, 0, false)]
    [InlineData("NetAreaIntervalBallistic", 30, true, Turn.None, 6, 3, 0, false)] // 16.7 ms frames: every second frame
    [InlineData("NetAoeIntervalBallistic", 30, true, Turn.None, 6, 3, 0, false)]
    [InlineData("NetAttackDestinationBallistic", 0, false, Turn.None, 3, 1, 0, false)]
    [InlineData("NetDestinationBallistic", 0, false, Turn.None, 3, 1, 0, false)]
    [InlineData("NetZoomDestinationBallistic", 0, false, Turn.None, 3, 1, 0, false)]
    [InlineData("NetStabAngleBallistic", 0, false, Turn.None, 3, 1, 0, false)]
    [InlineData("NetHostBallistic", 0, false, Turn.None, 3, 1, 0, false)]
    [InlineData("NetStabMasterBallistic", 0, false, Turn.None, 3, 0, 0, false)] // an enemy skill refuses its own caster
    [InlineData("NetOnlyWatchtowerBallistic", 0, false, Turn.None, 1, 0, 1, true)]
    [InlineData("NetBezierBallistic", 0, false, Turn.None, 1, 0, 0, true)] // no lifetime: no flight time, the first point is not a number
    [InlineData("NetLineRelateDisBallistic", 0, false, Turn.None, 3, 2, 0, false)] // within a step on frame 2, and again on 3
    [InlineData("NetRandomLineBallistic", 0, false, Turn.None, 3, 0, 1, false)] // from A to the only other enemy
    [InlineData("NetZeroLineBallistic", 0, false, Turn.ForwardToX, 3, 2, 0, false)] // the whole path is tested each frame
    [InlineData("NetUpLineBallistic", 0, false, Turn.UpToX, 3, 2, 0, false)]
    [InlineData("NetRetraceLineBallistic", 0, false, Turn.ForwardToX, 3, 0, 0, false)] // never its own target
    // Spawners strike through the bullets they release (a destination kind striking its own target, unless named),
    // counted by the bullets that left the child pool. The owner's ballistic count is its base one: the aim alone.
    [InlineData("NetMultipleLineBallistic", ChildId, false, Turn.None, 3, 1, 0, true, 10, 0, 0, null, 1)]
    [InlineData("NetMultipleBallistic", ChildId, false, Turn.None, 3, 2, 0, false, 0, 0, 2, null, 2)] // one per marker
    [InlineData("NetMultipleIntervalBallistic", ChildId, false, Turn.None, 3, 3, 0, true, 2, 500, 0, null, 3)] // 0, -0.5, +0.5
    // No target for the released bullets: a whole-battle area child strikes A and B at each of the two markers.
    [InlineData("NetRandomMultipleBallistic", ChildId, false, Turn.None, 6, 2, 2, true, 2, 50, 2, "NetAoeBallistic", 2)]
    [InlineData("NetPopBallistic", 1, false, Turn.None, 3, 1, 1, true, 2000, ChildId, 0, null, 2)] // A, then the owner's nearest other
    [InlineData("NetRandomIntervalBallistic", 2, false, Turn.None, 6, 1, 1, true, 50, ChildId, 0, null, 2)] // each enemy once
    // Chains from A: one link to B, three units long at one unit a frame; the end follows 200 ms after it stops.
    [InlineData("NetLightningPopBallistic", 1, false, Turn.None, 20, 0, 2, true, 1000, 0, 1)] // B at activation and on arrival
    [InlineData("NetParticlePopBallistic", 1, false, Turn.None, 20, 0, 1, true, 0, 0, 1)]
    [InlineData("NetTrilPopBallistic", 1, false, Turn.None, 20, 0, 1, true, 0, 0, 1)] // A's own camp
    [InlineData("NetTrilPopBallistic", 1, false, Turn.None, 2, 0, 0, false, 0, 0, 1)] // one unit short on frame 2
    [InlineData("NetTrilBallistic", 0, false, Turn.None, 3, 1, 0, true)] // no hold buff: ends on arrival
    [InlineData("NetTrilExtendBallistic", 0, false, Turn.None, 3, 0, 0, true)] // no registered watchtower chain
    public void Each_kind_strikes_whom_it_should_as_often_and_returns_to_its_pool(
        string kind,
        int p1,
        bool box,
        Turn turn,
        int frames,
        int hitsOnA,
        int hitsOnB,
        bool endsByItself,
        int p2 = 0,
        int p3 = 0,
        int markers = 0,
        string? child = null,
        int released = 0
    )
    {
        world.Row(Row(kind, p1, p2: p2, p3: p3), box: box ? new Vector2(2, 2) : null, markers: markers);
        world.Row(Row(child ?? "NetDestinationBallistic", 0, id: ChildId), parked: ChildrenParked);
        var bullet = world.Fire(Id, a)!;
        bullet.Transform.Rotation = turn switch
        {
            Turn.ForwardToX => EulerAngles.LookRotation(Vector3.UnitX, Vector3.UnitY),
            Turn.UpToX => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
            _ => bullet.Transform.Rotation,
        };

        world.Step(bullet, frames);

        Assert.Equal(hitsOnA, world.HitsOn(a));
        Assert.Equal(hitsOnB, world.HitsOn(b));
        Assert.Equal(endsByItself, !bullet.isInit);
        Assert.Equal(ChildrenParked - released, world.Parked(ChildId));
        bullet.PushBullet();
        Assert.Equal(2, world.Parked(Id));
        Assert.False(bullet.ballistic!.IsReset);
    }

    [Theory]
    // budget, recovery, kind, frames: hits on A, on B, ended.
    [InlineData(20, true, "NetAoeBallistic", 1, 1, 1, true)] // A is passed through, B spends the bullet
    [InlineData(20, false, "NetFixedAreaAoeBallistic", 3, 1, 3, false)] // A once; B spends each time and is never recorded
    [InlineData(10, true, "NetAoeBallistic", 1, 1, 0, true)]
    public void The_piercing_budget_passes_through_units_once_and_ends_a_recovering_bullet(
        int decay,
        bool recovery,
        string kind,
        int frames,
        int hitsOnA,
        int hitsOnB,
        bool ended
    )
    {
        world.Row(Row(kind, 0, decay, recovery));
        var bullet = world.Fire(Id, a)!;

        world.Step(bullet, frames);

        Assert.Equal((hitsOnA, hitsOnB, ended), (world.HitsOn(a), world.HitsOn(b), !bullet.isInit));
    }

    [Fact]
    public void A_straight_flight_ends_once_the_camera_loses_it()
    {
        world.Row(Row("NetZeroLineBallistic", 0));
        var bullet = world.Fire(Id, a)!;
        world.Visible = false;

        world.Step(bullet);

        Assert.False(bullet.isInit);
        Assert.Equal(2, world.Parked(Id));
    }

    private static Config_Bullet Row(
        string kind,
        int p1,
        int decay = 0,
        bool recovery = false,
        int p2 = 0,
        int p3 = 0,
        int id = Id
    ) =>
        new()
        {
            UIDData = id,
            BallisticData = kind,
            SpeedData = Speed,
            DecayValueData = decay,
            RecoveryData = recovery,
            ExtraData = new Config_Bullet.ClassExtra
            {
                Param1Data = p1,
                Param2Data = p2,
                Param3Data = p3,
            },
        };
}
