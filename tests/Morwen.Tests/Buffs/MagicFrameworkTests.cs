/*
 * Tests the machinery shared by magics: the factory that maps a kind to a class, the computing of
 * parameters, activation timing and the ending of a buff by its magic. Most tests write a magic
 * row and a buff row that lists it, add the buff and look at the magic instance inside. Modifiers
 * go through the unit's tools under the magic's id, not the buff's. The last test checks the
 * AssertUndoes helper itself.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Tests.Buffs;

public sealed class MagicFrameworkTests
{
    private const long BuffId = 9100021;
    private const long MagicId = 9100121;

    /// <summary>
    /// A kind without a class gives null instead of throwing, whether it lies inside the range,
    /// like 62 and 177, or outside it, like 205 and -1.
    /// </summary>
    [Theory]
    [InlineData(0, nameof(NetChangeAttributeMagic))]
    [InlineData(5, nameof(NetSwicthAttributeMagic))]
    [InlineData(160, nameof(NetBallisticMagic))]
    [InlineData(77, nameof(NetResistDeBuffMagic))]
    [InlineData(198, nameof(NetSprintPointMagic))]
    [InlineData(62, null)]
    [InlineData(177, null)]
    [InlineData(205, null)]
    [InlineData(-1, null)]
    public void FactoryBuildsTheClassOfTheKind(int kind, string? expected) =>
        Assert.Equal(expected, NetMagicPool.CreateMagicEmpty(kind)?.GetType().Name);

    /// <summary>
    /// Kinds 0 to 204 are 205 values, and 189 of them build a magic, which leaves sixteen null.
    /// Adding or dropping a class changes this count.
    /// </summary>
    [Fact]
    public void FactoryServesAllButSixteenKinds()
    {
        var served = 0;
        for (var kind = 0; kind <= 204; kind++)
            if (NetMagicPool.CreateMagicEmpty(kind) is not null)
                served++;
        Assert.Equal(189, served);
    }

    /// <summary>
    /// A replacement above 0 takes the place of the row's value, while 0 or less is ignored. The
    /// boost is in ten-thousandths and the floors multiply: 10 with 5000 and 3 floors gives 45.
    /// Fractions are cut toward zero, so -7 with 5000 is -10.5 and ends as -10.
    /// </summary>
    [Theory]
    [InlineData(10, 5000, 0, 1, 15)]
    [InlineData(10, 5000, 0, 3, 45)]
    [InlineData(10, 0, 0, 1, 10)]
    [InlineData(10, 0, -4, 1, 10)]
    [InlineData(10, 0, 7, 2, 14)]
    [InlineData(-7, 5000, 0, 1, -10)]
    public void ParametersTakeReplacementBoostAndFloors(long row, long boost, long replace, int floors, long expected)
    {
        using var world = new MagicWorld();
        var tools = MagicWorld.Tools(world.Unit);
        tools.OnStorageExtraParam(MagicId, boost, 0, ExtraType.MagicExtendOneValue);
        tools.OnStorageExtraParam(MagicId, replace, 0, ExtraType.ReplaceExtendOneValue);
        MagicWorld.Magic(MagicId, ZuMagicAttributeType.BasicAttribute, value: row, p5: row);
        MagicWorld.Buff(BuffId, [MagicId]);
        var magic = world.Add(BuffId)!.Magics![0];
        magic.OnMagicExtend(floors);
        Assert.Equal(expected, magic.ExtendData.AttributeValue);
        // These modifiers touch only the first value; the fifth parameter is just the row's number
        // times the floors.
        Assert.Equal(floors * row, magic.ExtendData.Param5);
    }

    /// <summary>
    /// Storing a boost does not change a running magic. The value stays at 10 until an update event
    /// carries this magic's id, and then the boost of 10000 doubles it to 20.
    /// </summary>
    [Fact]
    public void RecomputeRequestReachesOnlyTheNamedMagic()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, ZuMagicAttributeType.BasicAttribute, value: 10);
        MagicWorld.Buff(BuffId, [MagicId]);
        var magic = world.Add(BuffId)!.Magics![0];
        MagicWorld.Tools(world.Unit).OnStorageExtraParam(MagicId, 10000, 0, ExtraType.MagicExtendOneValue);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtraValue, world.Unit, MagicId + 1);
        Assert.Equal(10, magic.ExtendData.AttributeValue);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtraValue, world.Unit, MagicId);
        Assert.Equal(20, magic.ExtendData.AttributeValue);
    }

    /// <summary>
    /// An interval of -1 activates once, after the delay. Otherwise the duration counts from the
    /// first activation and its last moment is included: a delay of 500 with 1000 and 3000
    /// activates at 500, 1500, 2500 and 3500, four times in all.
    /// </summary>
    [Theory]
    [InlineData(500, -1, 0, 499, 0)]
    [InlineData(500, -1, 0, 501, 1)]
    [InlineData(500, -1, 0, 5000, 1)]
    [InlineData(500, 1000, 3000, 501, 1)]
    [InlineData(500, 1000, 3000, 2501, 3)]
    [InlineData(500, 1000, 3000, 6000, 4)]
    [InlineData(0, 1000, 3000, 6000, 4)]
    public void DelayAndIntervalTimeTheActivations(int delay, int interval, int duration, int after, int expected)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(
            MagicId,
            ZuMagicAttributeType.BasicAttribute,
            delay: delay,
            interval: interval,
            duration: duration
        );
        MagicWorld.Buff(BuffId, [MagicId]);
        var magic = world.Add(BuffId)!.Magics![0];
        world.Advance(after);
        Assert.Equal(expected, magic.ActivationCount);
    }

    [Fact]
    public void ActiveCleanEndsTheBuffAfterTheFirstActivationAndParksTheMagic()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, ZuMagicAttributeType.BasicAttribute, interval: 100, activeClean: true);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        // With no delay the first activation happens inside the add, so the buff is already gone
        // when it returns.
        Assert.Equal(0, world.Listed(BuffId));
        world.Advance(500);
        // The 100 ms interval would have kept a timer going; none may survive the buff.
        Assert.Equal(0, world.TimerMgr!.LiveCount);
    }

    /// <summary>
    /// Of the three ids, the first has a kind without a class and the last has no row. Both are
    /// skipped, and the one between them is still built.
    /// </summary>
    [Fact]
    public void AKindWithoutClassAddsNothingAndTheBuffCarriesOn()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, (ZuMagicAttributeType)62);
        MagicWorld.Magic(MagicId + 1, ZuMagicAttributeType.BasicAttribute);
        MagicWorld.Buff(BuffId, [MagicId, MagicId + 1, MagicId + 2]);
        var buff = world.Add(BuffId)!;
        Assert.Single(buff.Magics!);
        Assert.Equal(MagicId + 1, buff.Magics![0].MagicId);
    }

    [Fact]
    public void UndoCheckCatchesAnEffectThatStays()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, ZuMagicAttributeType.BasicAttribute, interval: 100);
        // The first run must pass with activations in between. The second stores a modifier that
        // no buff takes back, so the helper has to throw and name the modifiers; this shows that
        // it can notice a leftover.
        world.AssertUndoes(MagicId, w => w.Advance(250));
        var stays = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
            world.AssertUndoes(
                MagicId,
                w => MagicWorld.Tools(w.Unit).OnStorageExtraParam(MagicId, 1, 0, ExtraType.Delay)
            )
        );
        Assert.Contains("Modifiers", stays.Message);
    }
}
