/*
 * Runs a seeded mix of adds, removals, revives, rule removals and time steps over two units, then
 * clears both and checks that no timer, listed buff or resource count is left. One buff row per
 * ZuBuffType shares two magics, so the kinds meet each other while timers are pending. The seed
 * fixes the sequence of steps.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Buffs;

public sealed class BuffSoakTests
{
    private const long FirstId = 9100051;
    private const long FirstMagic = 9100151;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void SeededRandomBuffsRemovalsRevivesAndClearsLeaveNothingBehind(int seed)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(FirstMagic, ZuMagicAttributeType.BasicAttribute, interval: 200, duration: 1000);
        MagicWorld.Magic(FirstMagic + 1, ZuMagicAttributeType.BasicAttribute, delay: 300, activeClean: true);
        var kinds = Enum.GetValues<ZuBuffType>();
        // The index spreads delay, duration, count, group and expression over the kinds; for
        // example, i = 3 gives a delay of 150, a duration of 1000, count 0 and group 2. Only the
        // row at index 2 names a trigger, the first buff.
        for (var i = 0; i < kinds.Length; i++)
            MagicWorld.Buff(
                FirstId + i,
                [FirstMagic, FirstMagic + 1],
                type: kinds[i],
                delay: i % 2 * 150,
                duration: 400 + 200 * i,
                count: i % 3,
                group: i % 2 + 1,
                probability: 7000,
                expression: 60 + i % 2,
                trigger: i == 2 ? FirstId : 0
            );
        var random = new Random(seed);
        var units = new[] { world.Unit, world.Caster };
        for (var step = 0; step < 300; step++)
        {
            var unit = units[random.Next(2)];
            var other = units[random.Next(2)];
            var id = FirstId + random.Next(kinds.Length);
            var mgr = MagicWorld.Buffs(unit);
            switch (random.Next(6))
            {
                // Two of the six draws add a buff, so adds come up twice as often as any other
                // step.
                case 0:
                case 1:
                    mgr.AddBuff(id, other);
                    break;
                case 2:
                    mgr.RemoveBuff(id, other);
                    break;
                case 3:
                    mgr.OnReviveData();
                    break;
                case 4:
                    mgr.RemoveRules(ZuUnitState.State_Hurt);
                    break;
                default:
                    world.Advance(random.Next(1, 300));
                    break;
            }
        }
        foreach (var unit in units)
            MagicWorld.Buffs(unit).ClearBuff();
        // Time runs on after the clear, so a callback that outlived its buff would get the chance
        // to act before the checks.
        world.Advance(2000);
        Assert.Equal(0, world.TimerMgr!.LiveCount);
        foreach (var unit in units)
        {
            Assert.Empty(MagicWorld.Buffs(unit).BuffInts!);
            // Keys may stay in the map after their buffs are gone; only their counts must return
            // to 0.
            if (MagicWorld.Buffs(unit).ResInts is { } counts)
                Assert.All(counts.Values, count => Assert.Equal(0, count));
        }
    }
}
