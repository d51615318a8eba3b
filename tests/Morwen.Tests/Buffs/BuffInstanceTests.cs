/*
 * Checks one buff instance at a time: whether it strikes, how long it lasts and which unit counts
 * as its caster. Each test builds a fresh MagicWorld, writes a buff row, stores modifiers if it
 * needs them, then adds the buff and reads the instance or the listed count. Rows and modifiers
 * have to be in place before the add, because a buff without delay rolls for its strike inside
 * that call.
 */
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Tests.Buffs;

public sealed class BuffInstanceTests
{
    private const long Id = 9100011;
    private const int Tries = 40;

    /// <summary>
    /// The rows use only certain outcomes, so no random number can change the result: 5000 + 5000
    /// reaches the full 10000 and strikes all 40 times, while 10000 less a resistance of 10000
    /// leaves 0.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, 0, Tries)]
    [InlineData(5000, 5000, 0, Tries)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(10000, 0, 10000, 0)]
    public void StrikeRollCountsProbabilityModifierAndResistance(
        int probability,
        int modifier,
        int resistance,
        int expectedStrikes
    )
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, probability: probability, gain: NetGainBuffType.StateGain);
        // Resistance is keyed by the gain type plus 100, so it has to match the StateGain of the
        // row above.
        world.Unit.AddBanDebuffType((int)NetGainBuffType.StateGain + 100, resistance);
        var strikes = 0;
        for (var i = 0; i < Tries; i++)
        {
            if (modifier != 0)
                MagicWorld.Tools(world.Unit).OnStorageExtraParam(Id, modifier, 0, ExtraType.BuffProbability);
            var buff = world.Add(Id)!;
            // A failed roll still returns an instance, so success is read from its floors and not
            // from null.
            if (buff.Floors == 1)
                strikes++;
            // A live Replace buff would be handed back without a new roll, so each try removes it
            // first.
            MagicWorld.Buffs(world.Unit).RemoveBuff(Id, null);
            MagicWorld.Tools(world.Unit).OnDeleteParam(Id, modifier, ExtraType.BuffProbability);
        }
        Assert.Equal(expectedStrikes, strikes);
    }

    [Fact]
    public void AOneUseProbabilityModifierIsSpentByTheRoll()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, probability: 5000);
        // The 1 limits the modifier to one use; the roll takes it, and the store then reads 0.
        MagicWorld.Tools(world.Unit).OnStorageExtraParam(Id, 5000, 1, ExtraType.BuffProbability);
        Assert.Equal(1, world.Add(Id)!.Floors);
        Assert.Equal(0, MagicWorld.Tools(world.Unit).OnGetExtraParam(Id, ExtraType.BuffProbability));
    }

    /// <summary>
    /// Each 2500 adds a quarter of the row's 1000 ms: owner and caster together give 1500, but a
    /// self-cast counts the one unit once and gives 1250.
    /// </summary>
    [Theory]
    [InlineData(false, 1500)]
    [InlineData(true, 1250)]
    public void DurationRatioComesFromOwnerAndFromAnotherCaster(bool selfCast, int expected)
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, duration: 1000);
        MagicWorld.Tools(world.Unit).OnStorageExtraParam(Id, 2500, 0, ExtraType.DurationRatio);
        MagicWorld.Tools(world.Caster).OnStorageExtraParam(Id, 2500, 0, ExtraType.DurationRatio);
        var buff = world.Add(Id, selfCast ? world.Unit : world.Caster)!;
        Assert.Equal(expected, buff.Duration);
        world.Advance(expected - 5);
        Assert.Equal(1, world.Listed(Id));
        world.Advance(10);
        Assert.Equal(0, world.Listed(Id));
    }

    [Fact]
    public void ABuffWithoutDurationLastsUntilRemoved()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id);
        world.Add(Id);
        world.Advance(5000);
        Assert.Equal(1, world.Listed(Id));
        MagicWorld.Buffs(world.Unit).RemoveBuff(Id, null);
        Assert.Equal(0, world.Listed(Id));
    }

    [Fact]
    public void FullStackTriggerWithNothingToTriggerDoesNothing()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.None, count: 1);
        var buff = world.Add(Id)!;
        Assert.False(buff.OnSuperpositionTrigger(world.Unit, 5));
        Assert.Equal(1, world.Listed(Id));
    }

    [Fact]
    public void ARecycledCasterCountsAsMissing()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id);
        world.Caster.OnActive();
        Assert.Same(world.Unit, world.Add(Id, world.Caster)!.AdditionMaster);
    }
}
