using Morwen.Runtime.Battle.Movement;
using Morwen.Tests.Battle.Paths;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Battle.Movement;

public sealed class DevelopmentMoverTests : IDisposable
{
    private const int ObstacleLayer = 8;

    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_mover_keeps_only_blocked_corners_and_walks_them_snapping_onto_each()
    {
        // A box over x 1..2, y 1..2. From the origin, (2, 0) is in sight, so (1, 0) is skipped; (2, 3) is not
        // (the line passes (1, 1.5)), so (2, 0) is kept; from (2, 0) the end (4, 3) is in sight.
        PathWorld.Box(game, new Vector3(1.5f, 1.5f, 0), ObstacleLayer, side: 1);
        var mover = game.Create<NetMobileCom>("mover");
        mover.obstacleMask = 1 << ObstacleLayer;
        mover.Transform.Position = new Vector3(0, 0, 5);
        mover.Straighten(
            mover.Transform.Position,
            [new(1, 0, 0), new(2, 0, 0), new(2, 3, 0), new(4, 3, 0)],
            mover.corners
        );
        Assert.Equal([new Vector3(2, 0, 0), new Vector3(4, 3, 0)], mover.corners);

        // Speed 7: a half-second step of 3.5 reaches (2, 0) and snaps; the next 3.5 of the 3.606 to (4, 3) does not.
        mover.Walk(0.5f);
        Assert.Equal(new Vector3(2, 0, 5), mover.Transform.Position);
        mover.Walk(0.5f);
        var length = MathF.Sqrt(13);
        var expected = new Vector3(2 + 3.5f * 2 / length, 3.5f * 3 / length, 5);
        Assert.True(Vector3.Distance(expected, mover.Transform.Position) < 1e-4f);
        Assert.True(mover.IsWalking);
        mover.Walk(0.1f);
        Assert.Equal(new Vector3(4, 3, 5), mover.Transform.Position);
        Assert.False(mover.IsWalking);

        // With no grid the request fails and the walked corners stay.
        mover.MoveTo(new Vector3(9, 9, 0));
        Assert.Equal(2, mover.corners.Count);
        game.AssertNoErrors();
    }
}
