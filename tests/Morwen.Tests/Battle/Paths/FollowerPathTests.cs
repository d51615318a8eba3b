using Morwen.Runtime.Battle.Paths.Following;
using Path = Morwen.Runtime.Battle.Paths.Following.Path;

namespace Morwen.Tests.Battle.Paths;

/// <summary>Turn boundaries and the slow-down point of a followed path.</summary>
public class FollowerPathTests
{
    [Fact]
    public void A_boundary_is_crossed_once_the_walker_passes_it_and_measures_its_distance()
    {
        var line = new Line(new Vector2(5, 0), Vector2.Zero);

        Assert.False(line.HasCrossedLine(new Vector2(4, 3)));
        Assert.True(line.HasCrossedLine(new Vector2(6, -3)));
        Assert.Equal(3, line.DistanceFromPoint(new Vector2(2, 0)), 3);
    }

    [Fact]
    public void Boundaries_stand_a_turn_distance_before_each_point_and_at_the_last_one()
    {
        Vector3[] points = [new(10, 0, 0), new(10, 10, 0), new(10, 12, 0)];

        var path = new Path(points, Vector3.Zero, turnDst: 2, stoppingDst: 5);

        Assert.Equal(2, path.finishLineIndex);
        Assert.False(path.turnBoundaries[0].HasCrossedLine(new Vector2(7.9f, 0)));
        Assert.True(path.turnBoundaries[0].HasCrossedLine(new Vector2(8.1f, 0)));
        Assert.False(path.turnBoundaries[1].HasCrossedLine(new Vector2(10, 7.9f)));
        Assert.True(path.turnBoundaries[1].HasCrossedLine(new Vector2(10, 8.1f)));
        Assert.True(path.turnBoundaries[2].HasCrossedLine(new Vector2(10, 12.1f)));
        // Walking back: 2 to the middle point, 12 to the first; the sum first passes 5 on the segment ending at 1.
        Assert.Equal(1, path.slowDownIndex);
    }
}
