/*
 * Runs the pool warm-up over the game's own id list and checks that it leaves the number of parked
 * bullets as it was.
 */
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell;

namespace Morwen.Tests.Combat.Bullets;

public sealed class BulletWarmUpTests : IDisposable
{
    private readonly BulletWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_warm_up_takes_each_bullet_and_parks_it_again_under_its_own_id()
    {
        // The test needs at least three ids here: two get rows, the third stays without one.
        var ids = NetGameCore.WarmUpBullets;
        // Stocks of 1 and 3 differ, so a bullet returned under the other id would show in both
        // counts.
        world.Row(new Config_Bullet { UIDData = ids[0] }, parked: 1);
        world.Row(new Config_Bullet { UIDData = ids[1] }, parked: 3);

        NetGameCore.WarmUpPool<NetBulletPool, NetBulletEmpty>(ids);

        Assert.Equal(1, world.Parked(ids[0]));
        Assert.Equal(3, world.Parked(ids[1]));
        // No row: nothing is made, and nothing is parked under the id.
        Assert.Equal(0, world.Parked(ids[2]));
        world.Game.AssertNoErrors();
    }
}
