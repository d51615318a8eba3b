/*
 * Checks how NetAstarCom turns waypoints or a chased unit into movement, with NetMobileCustomCom
 * on the same unit. Most tests set a target with OnSetAstarTarget, advance MotionWorld frame by
 * frame and compare the unit's planar position; others call OnPathFound or OnRestAstarTarget
 * directly. ToPath holds the waypoints still to visit and GoToPath the corners towards the current
 * one. A test that needs grid paths must build a PathWorld in the same game before the frames run,
 * and Walls supplies the segments that corners are straightened against.
 */
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Battle.Paths;

namespace Morwen.Tests.Battle.Movement;

public sealed class PathMovementTests : IDisposable
{
    private readonly MotionWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Waypoints are two-dimensional, so depth is left out of the comparisons.
    /// </summary>
    private static Vector2 Planar(NetUnit unit) => new(unit.NetPosition.X, unit.NetPosition.Y);

    [Fact]
    public void A_waypoint_too_close_for_a_path_is_walked_to_and_finishes()
    {
        // No grid is built here, so a path request could not succeed and the unit has to walk
        // straight to the point.
        var unit = world.Walker(1, Vector3.Zero);
        var astar = unit.GetCustomComponent<NetAstarCom>()!;
        var finished = 0;
        astar.AstarFinish += () => finished++;
        astar.OnSetAstarTarget(new Vector2(1.2f, 0));

        // At speed 6 the 1.2 units take about 12 frames of 1/60 s, so 60 leave ample room. The
        // loop ends on the first finish, and the count also shows a second one raised in that same
        // frame.
        for (var i = 0; i < 60 && finished == 0; i++)
            world.Frame(unit);

        Assert.Equal(1, finished);
        Assert.True(Vector2.DistanceSquared(Planar(unit), new Vector2(1.2f, 0)) <= NetAstarCom.CornerReachedSquared);
        Assert.Empty(astar.ToPath);
        Assert.False(unit.GetCustomComponent<NetMobileCustomCom>()!.runing);
    }

    [Fact]
    public void A_far_waypoint_follows_the_grid_path_round_a_wall()
    {
        // The grid spans -6 to 6 on both axes. Start (-3.5, -0.5) and goal (3.5, -0.5) face each
        // other across the wall, so a straight walk would cross it.
        var paths = new PathWorld(world.Units.Game, 12, 12, Vector2.Zero, (5, 4), (5, 5), (5, 6), (5, 7)).Build();
        var start = paths.NodeCentre(2, 5);
        var goal = paths.NodeCentre(9, 5);
        var unit = world.Walker(1, start);
        // Paths are straightened against the battle's segments only, so one lies along the blocked column.
        var bottom = paths.NodeCentre(5, 4) - new Vector3(0, 0.5f, 0);
        var top = paths.NodeCentre(5, 7) + new Vector3(0, 0.5f, 0);
        // The segment runs along x = -0.5 from y = -2 to y = 2, the full height of the four
        // blocked nodes.
        unit.BattleAgent = new Walls(new Vector2(bottom.X, bottom.Y), new Vector2(top.X, top.Y));
        var astar = unit.GetCustomComponent<NetAstarCom>()!;
        var finished = false;
        astar.AstarFinish += () => finished = true;
        astar.OnSetAstarTarget(new Vector2(goal.X, goal.Y));

        var lowest = float.MaxValue;
        for (var i = 0; i < 400 && !finished; i++)
        {
            world.Frame(unit);
            // Samples count only within half a node of the wall's column. Height is measured from
            // node (5, 5) at y = -0.5, and the nearer wall end at y = -2 is 1.5 away, hence the
            // limit below.
            if (MathF.Abs(unit.NetPosition.X - paths.NodeCentre(5, 5).X) < 0.5f)
                lowest = MathF.Min(lowest, MathF.Abs(unit.NetPosition.Y - paths.NodeCentre(5, 5).Y));
        }

        Assert.True(
            finished,
            $"stopped at {unit.NetPosition} with {astar.ToPath.Count} waypoints and {astar.GoToPath.Count} corners"
        );
        Assert.True(lowest > 1.5f, $"the unit crossed the wall's column {lowest} from its middle");
    }

    [Fact]
    public void Corners_skip_to_the_farthest_point_not_behind_an_obstacle_segment()
    {
        var walls = new Walls(new Vector2(2, -1), new Vector2(2, 1.5f));
        world.Units.Entities.Clear();
        var unit = world.Walker(1, Vector3.Zero);
        unit.BattleAgent = walls;
        var astar = unit.GetCustomComponent<NetAstarCom>()!;
        List<Vector3> path = [new(1, 2, 0), new(3, 2, 0), new(4, 0, 0)];

        // From (0, 0) the lines to (4, 0) and (3, 2) meet x = 2 at y = 0 and 1.33, both under the
        // segment's top at 1.5, so (1, 2) is kept. From there (4, 0) is hidden again at 1.33 but
        // (3, 2) is in sight, so all three points stay.
        astar.OnPathFound(path, true);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 2), new Vector2(4, 0)], astar.GoToPath);

        // A failed search leaves the old corners alone, while a successful empty one clears them.
        astar.OnPathFound([], false);
        Assert.Equal(3, astar.GoToPath.Count);
        astar.OnPathFound([], true);
        Assert.Empty(astar.GoToPath);
    }

    [Theory]
    [InlineData(ZuEBanType.Turn)]
    [InlineData(ZuEBanType.Move)]
    [InlineData(ZuEBanType.All)]
    public void A_banned_unit_does_not_move_along_its_waypoints(ZuEBanType ban)
    {
        var unit = world.Walker(1, Vector3.Zero);
        var astar = unit.GetCustomComponent<NetAstarCom>()!;
        astar.OnSetAstarTarget(new Vector2(1, 0));
        unit.AddBanType(ban);

        for (var i = 0; i < 30; i++)
            world.Frame(unit);

        // Thirty frames at speed 6 would cover 3 units, so standing still is the ban's doing; the
        // waypoint is kept, not dropped.
        Assert.Equal(Vector2.Zero, Planar(unit));
        Assert.Single(astar.ToPath);
    }

    [Fact]
    public void A_chase_target_that_was_recycled_or_reused_is_no_target()
    {
        new PathWorld(world.Units.Game, 20, 20, Vector2.Zero).Build();
        var chaser = world.Walker(1, new Vector3(-5, 0, 0));
        var prey = world.Walker(2, new Vector3(5, 0, 0), location: 2);
        var astar = chaser.GetCustomComponent<NetAstarCom>()!;
        astar.OnSetAstarTarget(prey);

        world.Frame(chaser);
        Assert.True(chaser.NetPosition.X > -5, "a live target is chased");

        prey.OnActive();
        var parked = chaser.NetPosition;
        for (var i = 0; i < 10; i++)
            world.Frame(chaser);
        Assert.Equal(parked, chaser.NetPosition);

        // The same object returns under net id 3, so holding the reference is not enough to
        // recognise the old target.
        world.Units.Spawn(3, 2, new Vector3(5, 0, 0), reuse: prey);
        for (var i = 0; i < 10; i++)
            world.Frame(chaser);
        Assert.Equal(parked, chaser.NetPosition);
        Assert.Null(astar.ChaseTarget());
    }

    [Fact]
    public void A_reset_restores_the_first_waypoints_at_the_birth_position()
    {
        var unit = world.Walker(1, Vector3.Zero);
        unit.BirthPosition = new Vector3(3, 4, 9);
        var astar = unit.GetCustomComponent<NetAstarCom>()!;
        astar.OnSetAstarTarget(new Vector2(1, 0));
        astar.OnSetAstarTarget(new Vector2(2, 0));
        // Drops the first waypoint as if it had been visited; the reset has to bring it back.
        astar.ToPath.RemoveAt(0);

        astar.OnRestAstarTarget();

        Assert.Equal([new Vector2(1, 0), new Vector2(2, 0)], astar.ToPath);
        Assert.Equal(new Vector2(3, 4), Planar(unit));
    }

    private sealed class Walls(Vector2 start, Vector2 end) : IUnitBattle, IBattleObstacles
    {
        public Runtime.Core.Collections.Map<long, NetUnit> Entities { get; } = new();

        public bool IsVisible(Vector3 worldPosition) => false;

        public Vector2 LeftStarPos => start;
        public Vector2 LeftEndPos => end;
        /// <summary>
        /// The second segment is parked far from the coordinates used in these tests, so only the
        /// first can block a line.
        /// </summary>
        public Vector2 RightStarPos => new(100, 100);
        public Vector2 RightEndPos => new(101, 101);
    }
}
