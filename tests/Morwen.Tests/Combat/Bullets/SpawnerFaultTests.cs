/*
 * Checks when a NetRandomMultipleBallistic spawner stops releasing bullets. The row gives the
 * child id, the count asked for and the interval, while the world supplies the markers. Releases
 * are counted by what left the child pool, and the spawner must then be back in its own.
 */
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Combat.Bullets;

public sealed class SpawnerFaultTests : IDisposable
{
    private const int SpawnerId = 100;
    private const int ChildId = 200;

    private readonly BulletWorld world = new();
    private readonly NetUnit a;

    public SpawnerFaultTests() => a = world.Spawn(2, ZuCamp.Enemy, new Vector3(2, 0, 0));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The smaller number decides: 2 markers with 5 asked give 2, 3 markers with 2 asked also give
    /// 2.
    /// </summary>
    [Theory]
    // markers, bullets asked for: bullets released. Each marker serves once; with none left the spawner stops.
    [InlineData(2, 5, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(0, 3, 0)]
    public void Random_markers_are_used_once_each_and_the_spawner_ends_when_they_or_its_count_run_out(
        int markers,
        int asked,
        int released
    )
    {
        world.Row(
            new Config_Bullet
            {
                UIDData = SpawnerId,
                BallisticData = "NetRandomMultipleBallistic",
                ExtraData = new Config_Bullet.ClassExtra
                {
                    Param1Data = ChildId,
                    Param2Data = asked,
                    Param3Data = 50, // a release every 50 ms: three frames
                },
            },
            markers: markers
        );
        // Five parked children cover the largest count asked for, so an empty pool never limits
        // the result.
        world.Row(new Config_Bullet { UIDData = ChildId, BallisticData = "NetAoeBallistic" }, parked: 5);
        var spawner = world.Fire(SpawnerId, a)!;

        // Forty frames are about 667 ms, well beyond the 15 frames that five releases at three
        // frames each would take.
        world.Step(spawner, 40);

        Assert.Equal(5 - released, world.Parked(ChildId));
        Assert.False(spawner.isInit);
        Assert.Equal(2, world.Parked(SpawnerId));
    }
}
