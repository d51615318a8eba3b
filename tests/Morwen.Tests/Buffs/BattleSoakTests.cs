/*
 * Runs 600 random steps of a battle and then checks that nothing is left behind. The test first
 * builds magic and buff rows from the Magics table, then lets a seeded generator pick units and
 * actions, recording the buffs and magics it was handed. Prepare notes the listener count of a
 * unit before it gets any buff, and that count is the baseline for the final comparison. At the
 * end the buffs are cleared, time runs on, and timers, lists, listeners, pools and the shared
 * extra parameters are inspected.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Buffs;

/// <summary>
/// Random buffs of every stacking kind carrying magics of many kinds, skill casts, deaths, revives and
/// withdrawals, from a fixed seed: nothing throws, and once every buff is cleared no timer, listener, pooled
/// object or extra list entry is left over.
/// </summary>
public sealed class BattleSoakTests
{
    private const long FirstBuff = 9100301;
    private const long FirstMagic = 9100401;
    /// <summary>
    /// Buff rows count upwards from FirstBuff, so at most 98 of them (9100301 to 9100398) fit
    /// before they would overwrite the marker's row.
    /// </summary>
    private const long MarkerId = 9100399;
    private const int SkillId = 9100501;

    /// <summary>Kinds across the classes, with parameters that make each act (ids, amounts, buffs to give).</summary>
    private static readonly (Kind Kind, long V, long M)[] Magics =
    [
        (Kind.BasicAttribute, 11010009, 40),
        (Kind.ShieldHp, 200, 0),
        (Kind.AlterAttribute, 11000001, 2000),
        (Kind.ShieldHpRatio, 1000, 0),
        (Kind.SwicthAttributeRatio, 11010010, 11010009),
        (Kind.RealDamage, -30, 0),
        (Kind.BallisticSurvival, 7, 100),
        (Kind.AddBuffProbability, FirstBuff, 500),
        (Kind.Invincible, 0, 0),
        (Kind.ReducedSkillConsume, 0, 10),
        (Kind.ReducedCooling, 0, -100),
        (Kind.Slient, 0, 0),
        (Kind.ForbidAllOperation, 0, 0),
        (Kind.ResistAll, 0, 0),
        (Kind.ClearAll, 0, 0),
        (Kind.CleanAll, 0, 0),
        (Kind.BuffExtraMagic, FirstBuff + 1, FirstMagic),
        (Kind.BloodVolumeBelow, 5000, MarkerId),
        (Kind.BeHit, 0, MarkerId),
        (Kind.RebornBuff, 0, MarkerId),
        (Kind.DamageSwitchHp, 5000, 0),
        (Kind.CheckBuffState, MarkerId, MarkerId),
        (Kind.ExtendDuration, FirstBuff, 100),
        (Kind.DmgRecalcNomal, 5000, 0),
    ];

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(2024)]
    public void SeededBattleOfBuffsCastsDeathsAndWithdrawalsLeavesNothingBehind(int seed)
    {
        using var world = new MagicWorld();
        // The index also varies the timing: magic 0 repeats at 150 without a delay, magic 1 has a
        // delay of 100 and no interval, and magic 9 has both.
        for (var i = 0; i < Magics.Length; i++)
            MagicWorld.Magic(
                FirstMagic + i,
                Magics[i].Kind,
                Magics[i].V,
                Magics[i].M,
                interval: i % 3 == 0 ? 150 : -1,
                delay: i % 4 == 1 ? 100 : 0
            );
        MagicWorld.Buff(MarkerId, type: ZuBuffType.Replace, duration: 300);
        var kinds = Enum.GetValues<ZuBuffType>();
        var rows = 0;
        // Makes three rows for each stacking kind. Row 4, for example, is the second kind with set
        // 1: delay 100, duration 550, count 2, no trigger, and magics 4 and (4 * 7 + 3) % 24 = 7.
        // The two magic indexes differ by 6 * row + 3, which is odd, so with 24 magics a row never
        // carries the same one twice.
        foreach (var type in kinds)
            for (var set = 0; set < 3; set++, rows++)
                MagicWorld.Buff(
                    FirstBuff + rows,
                    [FirstMagic + rows % Magics.Length, FirstMagic + (rows * 7 + 3) % Magics.Length],
                    type: type,
                    delay: set * 100,
                    duration: 300 + 250 * set,
                    count: set + 1,
                    probability: 8000,
                    trigger: set == 2 ? MarkerId : 0
                );
        Morwen.Tests.Combat.Skills.SkillWorld.Row(SkillId, cd: 300, consume: 0);

        // The choices below are drawn from this one generator, so a failing seed can be replayed;
        // adding or moving a draw changes the whole battle after it.
        var random = new Random(seed);
        var units = new List<NetUnit> { world.Unit, world.Caster, world.Spawn(3) };
        var listenersAtStart = new Dictionary<long, int>();
        foreach (var unit in units)
            Prepare(unit, listenersAtStart);
        // Ids only count up, so a newcomer never shares a listener baseline with a unit that left.
        var nextId = 4L;
        // Sets, because a pooled object can come back for a later buff and needs checking only
        // once.
        var seen = new HashSet<NetBuffEmpty>();
        var magics = new HashSet<NetMagicEmpty>();
        for (var step = 0; step < 600; step++)
        {
            var unit = units[random.Next(units.Count)];
            // May be the same unit, so self-given buffs and self-inflicted damage are covered too.
            var other = units[random.Next(units.Count)];
            var mgr = MagicWorld.Buffs(unit);
            // Out of ten draws three add a buff and two (8 and 9) let time pass; the other actions
            // get one each.
            switch (random.Next(10))
            {
                case 0:
                case 1:
                case 2:
                    // A null answer means that no buff was given, so there is nothing to follow
                    // up.
                    if (mgr.AddBuff(FirstBuff + random.Next(rows), other) is { } buff)
                    {
                        seen.Add(buff);
                        if (buff.Magics is { } list)
                            foreach (var magic in list)
                                magics.Add(magic);
                    }
                    break;
                case 3:
                    mgr.RemoveBuff(FirstBuff + random.Next(rows), random.Next(2) == 0 ? null : other);
                    break;
                case 4:
                    unit.GetCustomComponent<Runtime.Combat.Skills.NetSkillMgr>()!.GetSkill(SkillId)?.CastSkill(other);
                    break;
                case 5:
                    // A living unit takes a heavy blow; a dead one is revived instead, so that it
                    // does not stay dead for the rest of the run.
                    if (unit.IsAlive)
                        unit.GetCustomComponent<NetLifeMgr>()!.DoRealHurt(other, 5000, 0, 0);
                    else
                    {
                        mgr.OnReviveData();
                        unit.Hp = 1000;
                    }
                    break;
                case 6:
                    unit.GetCustomComponent<NetLifeMgr>()!.DoRealHurt(other, random.Next(1, 300), 0, 0);
                    break;
                case 7:
                    // The unit leaves the battle and another comes in its place.
                    units.Remove(unit);
                    world.Entities.Remove(unit.NetId);
                    Runtime.Battle.Models.UnitModels.Push(unit);
                    // Checked before the newcomer spawns: returning a unit must drop its listeners
                    // even while buffs are still on it.
                    Assert.Equal(0, NetUnitDispatcher.ListenerCount(unit.NetId));
                    var fresh = world.Spawn(nextId++);
                    Prepare(fresh, listenersAtStart);
                    units.Add(fresh);
                    break;
                default:
                    world.Advance(random.Next(1, 250));
                    break;
            }
        }

        foreach (var unit in units)
            MagicWorld.Buffs(unit).ClearBuff();
        // The longest row lasts 200 + 800 = 1000, so 3000 gives whatever still waits on a clock
        // ample time to run out or show itself.
        world.Advance(3000);
        Assert.Equal(0, world.TimerMgr!.LiveCount);
        foreach (var unit in units)
        {
            Assert.Empty(MagicWorld.Buffs(unit).BuffInts!);
            Assert.Equal(listenersAtStart[unit.NetId], NetUnitDispatcher.ListenerCount(unit.NetId));
        }
        var pool = NetSingle.GetSingle<NetMagicPool>()!;
        // Having left the unit's list is not enough: a buff must also be back in the pool.
        Assert.All(seen, buff => Assert.Contains(buff, pool.BuffMap));
        Assert.All(magics, magic => Assert.False(magic.InUse));
        // The lists themselves may remain after use; only entries still in them count as left
        // over.
        foreach (var (_, lists) in NetMagicExtra.ExtraParam)
        foreach (var (_, list) in lists)
            Assert.Empty(list);
    }

    /// <summary>Gives the unit the skill and notes how many listeners its components hold before any buff.</summary>
    private static void Prepare(NetUnit unit, Dictionary<long, int> listeners)
    {
        // The skill comes first, so that listeners it adds belong to the baseline and are not
        // taken for leftovers.
        unit.GetCustomComponent<Runtime.Combat.Skills.NetSkillMgr>()!.AddSkill(SkillId);
        listeners[unit.NetId] = NetUnitDispatcher.ListenerCount(unit.NetId);
    }
}
