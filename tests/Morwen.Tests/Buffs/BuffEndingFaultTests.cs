/*
 * Checks buffs that are ended, given again or cleared while another end is still in progress.
 * StateCounter listens to the owner's buff state changes, counts starts and ends, and lets a test
 * run its own action inside the notice, which is how calls are nested into the manager. Most tests
 * then compare the manager's lists and counters with what a single, complete end would leave. Time
 * moves only through world.Advance, so durations and delays can be followed exactly.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Buffs;

/// <summary>A buff can end inside any outward call; ending it again, or a stranger's reuse of its object, does nothing.</summary>
public sealed class BuffEndingFaultTests
{
    private const long Id = 9100031;

    /// <summary>Counts the owner's buff state changes by direction.</summary>
    private sealed class StateCounter
    {
        public int Struck;
        public int Ended;

        /// <summary>
        /// Counts before it runs the extra action, so an end nested in that action finds its outer
        /// end already counted.
        /// </summary>
        public StateCounter(NetUnit unit, Action<NetBuffEmpty, bool>? also = null) =>
            NetUnitDispatcher.AddListener<NetUnit, NetBuffEmpty, bool>(
                unit,
                ZuUnitEventType.CheckBuffState,
                (_, buff, on) =>
                {
                    if (on)
                        Struck++;
                    else
                        Ended++;
                    also?.Invoke(buff, on);
                }
            );
    }

    [Fact]
    public void RemovalInsideTheEndEndsOnce()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id);
        var mgr = MagicWorld.Buffs(world.Unit);
        var counter = new StateCounter(
            world.Unit,
            (buff, on) =>
            {
                // Asks for the removal of a buff that is just being removed; a second end would
                // call this listener again and raise the count.
                if (!on)
                    mgr.RemoveBuff(buff);
            }
        );
        var added = world.Add(Id)!;
        mgr.RemoveBuff(Id, null);
        // The buff has already ended here, so the three ways of ending it add up to one notice.
        added.Remove();
        mgr.OnPushBuff(added);
        Assert.Equal(1, counter.Ended);
        Assert.Equal(0, world.Listed(Id));
    }

    [Fact]
    public void EndingOneInstanceKeepsTheIdRemovableWhileOthersAreListed()
    {
        using var world = new MagicWorld();
        // With this kind three adds make three separate instances, each with its own duration.
        MagicWorld.Buff(Id, type: ZuBuffType.None, duration: 1000);
        var mgr = MagicWorld.Buffs(world.Unit);
        world.Add(Id);
        world.Advance(500);
        world.Add(Id);
        world.Add(Id);
        // Now at 1100: the first instance ended at 1000, while the two added at 500 last until
        // 1500.
        world.Advance(600);
        Assert.Equal(2, world.Listed(Id));
        // The id must still be known to the manager after one of its instances has ended, or the
        // other two could not be removed by it.
        mgr.RemoveBuff(Id, null);
        Assert.Equal(0, world.Listed(Id));
        Assert.Empty(mgr.BuffMap!);
    }

    [Fact]
    public void AddsAreRefusedWhileEveryBuffIsBeingCleared()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id);
        MagicWorld.Buff(Id + 1);
        var mgr = MagicWorld.Buffs(world.Unit);
        _ = new StateCounter(
            world.Unit,
            (buff, on) =>
            {
                // The add is tried from inside the clearing; a buff accepted here could be left on
                // the unit after ClearBuff returns.
                if (!on && buff.Id == Id)
                    Assert.Null(mgr.AddBuff(Id + 1, null));
            }
        );
        world.Add(Id);
        mgr.ClearBuff();
        Assert.Empty(mgr.BuffInts!);
        Assert.Equal(0, world.TimerMgr!.LiveCount);
    }

    /// <summary>
    /// A listener of the end gives the same buff again while the old application is still ending: the new one
    /// is a fresh application that lives its own duration, not the ending object brought back mid-end.
    /// </summary>
    [Theory]
    [InlineData(ZuBuffType.Replace)]
    [InlineData(ZuBuffType.Superposition)]
    [InlineData(ZuBuffType.MagicSuperposition)]
    [InlineData(ZuBuffType.AddNewMagic)]
    public void GivingTheSameBuffWhileItEndsMakesAFreshApplication(ZuBuffType type)
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: type, duration: 1000);
        var mgr = MagicWorld.Buffs(world.Unit);
        NetBuffEmpty? again = null;
        var counter = new StateCounter(
            world.Unit,
            (buff, on) =>
            {
                // Gives the buff again only at the first end; without the null check the end of
                // the second application would start a third.
                if (!on && again is null)
                    again = mgr.AddBuff(Id, null);
            }
        );
        var first = world.Add(Id)!;
        // Read before the removal, so that the comparison does not depend on what the ended object
        // holds later.
        var firstGid = first.Gid;
        mgr.RemoveBuff(Id, null);

        Assert.NotNull(again);
        Assert.NotEqual(firstGid, again!.Gid);
        Assert.Equal(1, world.Listed(Id));
        // One floor shows that the new application did not stack onto the one that was ending.
        Assert.Equal(1, again.Floors);
        // Past the full duration of 1000, so the second application ends by its own timer and
        // brings the count of ends to two.
        world.Advance(1100);
        Assert.Equal(0, world.Listed(Id));
        Assert.Equal(2, counter.Ended);
        Assert.Empty(mgr.BuffMap!);
    }

    /// <summary>
    /// A new floor runs each magic's exit; when a listener of what that exit writes ends the buff, the magic is
    /// ended inside its own exit. It takes back once, and the floor does not prepare the ended magic again.
    /// </summary>
    [Fact]
    public void ABuffEndedInsideAMagicsFloorExitTakesBackOnce()
    {
        using var world = new MagicWorld();
        const long magicId = 9100131;
        MagicWorld.Magic(magicId, Runtime.Scripting.Tables.ZuMagicAttributeType.AlterAttribute, 11000002, 100);
        MagicWorld.Buff(Id, [magicId], type: ZuBuffType.MagicSuperposition, count: 3);
        var mgr = MagicWorld.Buffs(world.Unit);
        var entity = (Runtime.Battle.Entities.NetEntity)world.Unit.EntityAgent!;
        // Stays off during the first add, because that add changes the attribute as well and would
        // end the buff too early.
        var armed = false;
        entity.BasicAttributeChanged += () =>
        {
            if (armed)
                mgr.RemoveBuff(Id, null);
        };
        var buff = world.Add(Id)!;
        // Taken while the buff is live, so the magic can still be examined after the buff has
        // ended.
        var magic = buff.Magics![0];
        Assert.Equal(100, entity.AlterAttribute.AlterMaxAttack);

        armed = true;
        // The second add runs the magic's exit, whose attribute write calls the listener above and
        // so ends the buff in the middle of that exit.
        world.Add(Id);

        Assert.Equal(0, world.Listed(Id));
        // 100 taken back once gives 0; taking it back twice would give -100, and preparing the
        // magic again would leave 100.
        Assert.Equal(0, entity.AlterAttribute.AlterMaxAttack);
        Assert.Equal(0, entity.AlterAttribute.AlterMinAttack);
        Assert.False(magic.InUse);
    }

    [Fact]
    public void EndingBeforeTheStrikeLeavesAnotherBuffsExpressionCounted()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, expression: 55);
        // The delay of 1000 keeps this buff from striking before it is removed, so it has not yet
        // counted its expression.
        MagicWorld.Buff(Id + 1, expression: 55, delay: 1000);
        var mgr = MagicWorld.Buffs(world.Unit);
        world.Add(Id);
        world.Add(Id + 1);
        mgr.RemoveBuff(Id + 1, null);
        // The 1 belongs to the buff that struck; an uncounting for the unstruck one would show 0
        // here.
        Assert.Equal(1, mgr.ResInts![55]);
        mgr.RemoveBuff(Id, null);
        Assert.Equal(0, mgr.ResInts![55]);
    }

    [Fact]
    public void ARowThatGivesItselfStopsAtTheDepthLimitWithALogLine()
    {
        using var world = new MagicWorld();
        // A full stack of one triggers the same buff again, which finds the stack full again.
        MagicWorld.Buff(Id, type: ZuBuffType.None, count: 1, trigger: Id);
        world.Add(Id);
        world.Add(Id);
        var warned = world.Game.Logged.Messages(Morwen.Engine.Diagnostics.LogLevel.Warning);
        // The nested adds unwind through many levels, yet only one warning may be logged.
        Assert.Single(warned);
        Assert.Contains($"{NetBuffMgr.MaxAddDepth}", warned[0]);
        Assert.Equal(0, world.Listed(Id));
    }

    [Fact]
    public void ReviveEndsOrdinaryBuffsAndKeepsChildBuffsWithoutTimers()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, duration: 1000);
        MagicWorld.Buff(Id + 1, duration: 1000, delay: 500);
        var mgr = MagicWorld.Buffs(world.Unit);
        world.Add(Id);
        var kept = world.Add(Id + 1)!;
        // Clearing this flag is what makes the buff outlive the revive; the other buff keeps the
        // value it was given.
        kept.IsRevive = false;
        mgr.OnReviveData();
        world.Advance(3000);
        Assert.Equal(0, world.Listed(Id));
        // With running timers this buff would have struck at 500 and ended by 1500, so being
        // listed at 3000 shows that they were stopped.
        Assert.Equal(1, world.Listed(Id + 1));
        // No floor was gained, because the delayed strike never came.
        Assert.Equal(0, kept.Floors);
    }

    [Fact]
    public void RemovalTakesOnlyTheGivenCastersInstancesUnlessTheStackIsShared()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.None);
        MagicWorld.Buff(Id + 1, type: ZuBuffType.None, share: true);
        var mgr = MagicWorld.Buffs(world.Unit);
        foreach (var id in new[] { Id, Id + 1 })
        {
            world.Add(id);
            world.Add(id, world.Caster);
            // A null caster means the owner's own instance, unless the row shares its stack, in
            // which case the other caster's goes too.
            mgr.RemoveBuff(id, null);
        }
        Assert.Equal(1, world.Listed(Id));
        Assert.Equal(world.Caster, mgr.GetBuffData(Id, world.Caster)!.AdditionMaster);
        Assert.Equal(0, world.Listed(Id + 1));
    }

    [Fact]
    public void RemovalRulesEndTheBuffsOfTheState()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, rules: new Config_Buff.ClassRemoveRules { DoHitData = true });
        MagicWorld.Buff(Id + 1, rules: new Config_Buff.ClassRemoveRules { DieData = true });
        world.Add(Id);
        world.Add(Id + 1);
        // Sends the state change directly, without any damage. A hurt state matches DoHitData but
        // not DieData, so only the first buff ends.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, world.Unit, ZuUnitState.State_Hurt, world.Unit, 0L);
        Assert.Equal(0, world.Listed(Id));
        Assert.Equal(1, world.Listed(Id + 1));
    }
}
