using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Combat.Bullets;

/// <summary>
/// Which further bullets a bullet releases on each road to its end: start, hit, hit-and-push and end bullets,
/// and the mutex that lets only the first request through.
/// </summary>
public sealed class BulletReleaseTests : IDisposable
{
    private const int StartId = 40;
    private const int PushId = 41;
    private const int EndId = 42;
    private const int HitId = 43;
    private const int Parked = 3;

    private readonly BulletWorld world = new();

    public BulletReleaseTests()
    {
        world.Spawn(2, ZuCamp.Enemy, new Vector3(2, 0, 0));
        foreach (var id in new[] { StartId, PushId, EndId, HitId })
            world.Row(new Config_Bullet { UIDData = id, SurviveData = 10_000 }, Parked);
        world.Caster.AddCustomComponent<NetBuffMgr>();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    // A recovering area bullet with no delay strikes inside its start, so the hit and the hit-and-push
    // bullets come before the start bullet; the hit-and-push one is released once, at the hit.
    [InlineData(true, false, new[] { HitId, PushId, EndId, StartId })]
    [InlineData(true, true, new[] { HitId })]
    // A bullet that runs out its lifetime releases the hit-and-push and end bullets where it ends.
    [InlineData(false, false, new[] { StartId, PushId, EndId })]
    [InlineData(false, true, new[] { StartId })]
    public void Each_end_releases_its_bullets_once_and_the_mutex_keeps_only_the_first(
        bool strikes,
        bool mutex,
        int[] released
    )
    {
        world.Row(
            new Config_Bullet
            {
                UIDData = 30,
                BallisticData = strikes ? "NetAoeBallistic" : "",
                RecoveryData = true,
                NoDamageData = true,
                SurviveData = 50,
                BattleMutexData = mutex,
                MakerBulletStartData = StartId,
                MakerBulletHitData = HitId,
                MakerBulletEndData = EndId,
            }
        );
        world
            .Caster.GetCustomComponent<NetBuffMgr>()!
            .Tools.OnStorageExtraParam(30, PushId, 0, NetBuffTools.ExtraType.BallisticHitAndPushToNewBallistic);

        var bullet = world.Fire(30, null)!;
        Assert.Equal(!strikes, bullet.isInit);
        world.Step(bullet, 5); // past the 50 ms lifetime

        Assert.False(bullet.isInit);
        var left = new List<int>();
        foreach (var id in new[] { HitId, StartId, PushId, EndId })
            for (var i = world.Parked(id); i < Parked; i++)
                left.Add(id);
        Assert.Equal(Sorted(released), Sorted([.. left]));
    }

    private static int[] Sorted(int[] ids)
    {
        Array.Sort(ids);
        return ids;
    }
}
