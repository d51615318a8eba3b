using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Combat.Bullets;

namespace Morwen.Tests.BattleRoad;

// A recovering chain whose first strike spends its piercing budget goes back to its pool inside that strike.
public sealed class ChainRecoveryTests : IDisposable
{
    private const int Id = 100;

    // Sixty units a second, a one-link chain with a second between links, and a budget of one strike.
    private const float Speed = 60;
    private const int OneStrike = 10;

    private readonly BulletWorld world = new();
    private readonly NetUnit a;
    private readonly NetUnit b;

    public ChainRecoveryTests()
    {
        a = world.Spawn(2, ZuCamp.Enemy, new Vector3(2, 0, 0));
        b = world.Spawn(3, ZuCamp.Enemy, new Vector3(5, 0, 0));
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("NetLightningPopBallistic")]
    [InlineData("NetParticlePopBallistic")]
    [InlineData("NetTrilPopBallistic")]
    public void A_chain_ended_by_its_own_strike_stops_there_and_its_end_timer_spares_the_next_use(string kind)
    {
        world.Row(Row(kind, recovery: true), parked: 1, markers: 1);
        var first = world.Fire(Id, a)!;

        world.Step(first, 6);

        Assert.Single(world.Hits);
        Assert.False(first.isInit);
        Assert.Equal(1, world.Parked(Id));

        // The same object serves again at once, now without recovery: its link takes three frames, and it
        // ends 200 ms after that. An end timer left by the first use would end it sooner.
        Config_Bullet.SetData(Row(kind, recovery: false));
        var second = world.Fire(Id, a)!;
        Assert.Same(first, second);
        world.Step(second, 13);
        Assert.True(second.isInit);
    }

    private static Config_Bullet Row(string kind, bool recovery) =>
        new()
        {
            UIDData = Id,
            BallisticData = kind,
            SpeedData = Speed,
            DecayValueData = OneStrike,
            RecoveryData = recovery,
            SurviveData = 5000,
            ExtraData = new Config_Bullet.ClassExtra { Param1Data = 1, Param2Data = 1000 },
        };
}
