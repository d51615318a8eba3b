/*
 * Pins what happens when a buff is applied again while it is live, for each stacking kind, along
 * with mutex groups and the full-stack trigger. Tests write rows, apply them through world.Add and
 * move time by hand, then compare the listed count, floors or instance just before and after an
 * expected end. Times within a test add up, since each Advance continues from the last.
 */
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Buffs;

public sealed class BuffStackingTests
{
    private const long Id = 9100001;

    [Fact]
    public void ZeroDelayBuffHasStruckWhenAddReturns()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id);
        var buff = world.Add(Id)!;
        Assert.True(buff.Active > 0 || buff.Floors == 1);
        Assert.Equal(1, buff.Floors);
    }

    /// <summary>
    /// The second row's mutex names the first row's group, 7. While that group is live the add
    /// returns null; once the 1000 ms are over the same add succeeds.
    /// </summary>
    [Fact]
    public void MutexRefusesWhileItsGroupIsLiveAndAcceptsAfter()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, group: 7, duration: 1000);
        MagicWorld.Buff(Id + 1, mutex: 7);
        world.Add(Id);
        Assert.Null(world.Add(Id + 1));
        world.Advance(1000);
        Assert.Equal(0, world.Listed(Id));
        Assert.NotNull(world.Add(Id + 1));
        Assert.Equal(1, world.Listed(Id + 1));
    }

    /// <summary>
    /// The limit of 3 is counted per caster: the fourth add by the unit itself is dropped, but one
    /// from another caster still gets in, making 4.
    /// </summary>
    [Fact]
    public void NoneKindListsUpToItsLimitPerCaster()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.None, count: 3);
        for (var i = 0; i < 4; i++)
            world.Add(Id);
        Assert.Equal(3, world.Listed(Id));
        world.Add(Id, world.Caster);
        Assert.Equal(4, world.Listed(Id));
    }

    /// <summary>
    /// The repeat at 600 ms returns the live instance and leaves its end at 1000 ms, so another 400
    /// ms finish it.
    /// </summary>
    [Fact]
    public void ReplaceNeverRefreshesALiveBuff()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, duration: 1000);
        var first = world.Add(Id)!;
        world.Advance(600);
        Assert.Same(first, world.Add(Id));
        world.Advance(400);
        Assert.Equal(0, world.Listed(Id));
    }

    /// <summary>
    /// At 6000 ms there are 4000 ms left; the repeat makes that 14000, and the checks fall 10 ms on
    /// either side of it.
    /// </summary>
    [Fact]
    public void SuperpositionAddsAFullDurationToWhatIsLeft()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.Superposition, duration: 10000);
        world.Add(Id);
        world.Advance(6000);
        world.Add(Id);
        world.Advance(13990);
        Assert.Equal(1, world.Listed(Id));
        world.Advance(20);
        Assert.Equal(0, world.Listed(Id));
    }

    [Fact]
    public void SuperpositionDuringTheDelayLengthensThePendingEndAndStillStrikes()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.Superposition, delay: 1000, duration: 2000);
        var buff = world.Add(Id)!;
        world.Advance(500);
        world.Add(Id);
        // The repeat at 500 ms must not strike early; the strike still comes at 1000 ms and is
        // seen at 1100.
        Assert.Equal(0, buff.Active);
        Assert.Equal(1, world.Listed(Id));
        world.Advance(600);
        Assert.Equal(1, buff.Floors);
        // Listed at 0 with an end at 3000; the second application adds 2000.
        world.Advance(3850);
        // The clock stands at 4950 ms here and at 5050 for the last check, around the lengthened
        // end at 5000.
        Assert.Equal(1, world.Listed(Id));
        world.Advance(100);
        Assert.Equal(0, world.Listed(Id));
    }

    [Fact]
    public void NoBuffIgnoresARepeatWhileItIsLive()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.NoBuff, group: 3, duration: 1000);
        var first = world.Add(Id)!;
        world.Advance(600);
        Assert.Same(first, world.Add(Id));
        Assert.Equal(1, world.Listed(Id));
        world.Advance(400);
        Assert.Equal(0, world.Listed(Id));
    }

    /// <summary>
    /// The repeat at 800 ms moves the first instance's end from 1000 to 1800 ms, the same as the
    /// new one's. Both are therefore still listed at 1700 and both gone at 1850.
    /// </summary>
    [Fact]
    public void RefreshSuperpositionRestartsTheStackAndAddsAnInstance()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.RefreshSuperposition, duration: 1000);
        world.Add(Id);
        world.Advance(800);
        world.Add(Id);
        Assert.Equal(2, world.Listed(Id));
        world.Advance(900);
        Assert.Equal(2, world.Listed(Id));
        world.Advance(150);
        Assert.Equal(0, world.Listed(Id));
    }

    /// <summary>
    /// Four adds stop at 3 floors, so the row's value of 10 becomes 30 and not 40.
    /// </summary>
    [Fact]
    public void MagicSuperpositionMultipliesParametersByFloorsUpToTheLimit()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(9100101, ZuMagicAttributeType.BasicAttribute, value: 10);
        MagicWorld.Buff(Id, [9100101], type: ZuBuffType.MagicSuperposition, count: 3);
        NetBuffEmpty? buff = null;
        for (var i = 0; i < 4; i++)
            buff = world.Add(Id);
        Assert.Equal(3, buff!.Floors);
        Assert.Equal(30, buff.Magics![0].ExtendData.AttributeValue);
    }

    [Fact]
    public void ResetEndTimerConvertsSecondsInDoublePrecision()
    {
        // 700 ms is 0.7 s in single precision, just under 0.7; times 1000 in double precision and cut, 699 ms.
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.MagicSuperposition, duration: 700);
        world.Add(Id);
        world.Advance(100);
        // The repeat restarts the end timer from this moment, dropping the 600 ms that were left,
        // so the end falls 699 ms from here.
        world.Add(Id);
        world.Advance(698);
        Assert.Equal(1, world.Listed(Id));
        world.Advance(1);
        Assert.Equal(0, world.Listed(Id));
    }

    /// <summary>
    /// The repeat keeps the one buff and gives it a second copy of its magic, which the unit's
    /// manager counts as well.
    /// </summary>
    [Fact]
    public void AddNewMagicCreatesTheRowsMagicsAgain()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(9100101, ZuMagicAttributeType.BasicAttribute, value: 10);
        MagicWorld.Buff(Id, [9100101], type: ZuBuffType.AddNewMagic);
        world.Add(Id);
        var buff = world.Add(Id)!;
        Assert.Equal(2, buff.Magics!.Count);
        Assert.Equal(2, MagicWorld.Buffs(world.Unit).GetMagicNumById(9100101));
    }

    /// <summary>
    /// Two adds fill the stack and the third sets off the trigger. Had the second done so, the
    /// third would have left a new instance of the stack listed.
    /// </summary>
    [Fact]
    public void FullStackTriggerAddsItsBuffAndRemovesTheStack()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id + 1, duration: 5000);
        MagicWorld.Buff(Id, type: ZuBuffType.None, count: 2, trigger: Id + 1);
        world.Add(Id);
        world.Add(Id);
        world.Add(Id);
        Assert.Equal(1, world.Listed(Id + 1));
        Assert.Equal(0, world.Listed(Id));
    }
}
