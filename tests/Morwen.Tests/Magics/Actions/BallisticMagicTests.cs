/*
 * Tests magic kinds that react to hits, casts and bullets. A test writes magic and buff rows
 * through MagicWorld, adds the buff to the owner (world.Unit), raises a unit event or runs a cast,
 * and then checks buffs, fired bullets or settled values. The rows must exist before the buff is
 * added, and the buff must be on the owner before the event is raised. The caster (world.Caster)
 * serves as the other unit: target, attacker or defender.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Actions;

public sealed class BallisticMagicTests
{
    private const long BuffId = 9310001;
    private const long MagicId = 9310101;
    /// <summary>
    /// A buff for a magic to hand out. Kinds whose V names a buff get this id as their value; for
    /// the others V is a skill id or a species, and nobody should end up with this buff.
    /// </summary>
    private const long GivenV = 9310002;
    /// <summary>
    /// The buff named by M, passed as the row's max.
    /// </summary>
    private const long GivenM = 9310003;
    private const int SkillId = 5;
    private const int FreeBullet = 9310201;

    /// <summary>
    /// Chooses what Raise dispatches. The first three go out as state changes with a skill id; the
    /// last two are events of their own that carry only the other unit.
    /// </summary>
    public enum Trigger
    {
        Refresh,
        SkillHit,
        SkillHarm,
        BeBallisticAttack,
        HitTarget,
    }

    /// <summary>
    /// Who carries a buff after the event, as HolderOf finds it.
    /// </summary>
    public enum Holder
    {
        Nobody,
        Owner,
        Other,
    }

    /// <summary>Kind, its V, the event raised with skill id 5 where it carries one, and who ends up with buff V and buff M.</summary>
    public static TheoryData<Kind, long, Trigger, Holder, Holder> HitCases() =>
        new()
        {
            { Kind.SkillRefreshBallistic, SkillId, Trigger.Refresh, Holder.Nobody, Holder.Owner },
            { Kind.SkillRefreshBallistic, SkillId + 1, Trigger.Refresh, Holder.Nobody, Holder.Nobody },
            { Kind.SkillRefreshBallistic, SkillId, Trigger.SkillHit, Holder.Nobody, Holder.Nobody },
            { Kind.CheckSkillHit, 0, Trigger.SkillHit, Holder.Nobody, Holder.Other },
            { Kind.SkillBulletExtraBuff, SkillId, Trigger.SkillHarm, Holder.Nobody, Holder.Other },
            { Kind.SkillBulletExtraBuff, SkillId, Trigger.SkillHit, Holder.Nobody, Holder.Nobody },
            { Kind.BallisticAttack, GivenV, Trigger.BeBallisticAttack, Holder.Owner, Holder.Other },
            { Kind.HitBackBuff, GivenV, Trigger.HitTarget, Holder.Owner, Holder.Nobody },
            { Kind.HitAppendBuff, GivenV, Trigger.HitTarget, Holder.Other, Holder.Nobody },
            { Kind.HitTypeBackBuff, (long)ZuSpeciesType.Boss, Trigger.HitTarget, Holder.Nobody, Holder.Owner },
            { Kind.HitTypeBackBuff, (long)ZuSpeciesType.Role, Trigger.HitTarget, Holder.Nobody, Holder.Nobody },
        };

    /// <summary>
    /// For example, BallisticAttack has GivenV as V and GivenM as M: once the owner is attacked,
    /// the owner holds buff V and the other unit holds buff M.
    /// </summary>
    [Theory]
    [MemberData(nameof(HitCases))]
    public void HitKindsGiveTheirBuffsToTheRightUnit(Kind kind, long v, Trigger trigger, Holder withV, Holder withM)
    {
        using var world = new MagicWorld();
        var other = world.Caster;
        // Gives the HitTypeBackBuff rows a species to compare: V as Boss matches this unit and
        // gives buff M, V as Role does not.
        other.UnitType = ZuSpeciesType.Boss;
        MagicWorld.Buff(GivenV);
        MagicWorld.Buff(GivenM);
        MagicWorld.Magic(MagicId, kind, value: v, max: GivenM);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        Raise(world.Unit, other, trigger);

        Assert.Equal(withV, HolderOf(world, GivenV));
        Assert.Equal(withM, HolderOf(world, GivenM));
    }

    [Fact]
    public void StrikeCleanEndsTheBuffAfterTheFirstReactionOnly()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(GivenV, type: ZuBuffType.None);
        MagicWorld.Magic(MagicId, Kind.HitBackBuff, value: GivenV, strikeClean: true);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // Both hits are the same event. The first gives the buff and ends the one that carries the
        // magic, so the second finds nothing to react, and one GivenV is left.
        Raise(world.Unit, world.Caster, Trigger.HitTarget);
        Raise(world.Unit, world.Caster, Trigger.HitTarget);

        Assert.Equal(1, world.Listed(GivenV));
        Assert.Equal(0, world.Listed(BuffId));
    }

    /// <summary>Kind 160: stopping a cast of skill V still fires its bullet at its target; once when the row strikes clean.</summary>
    [Theory]
    [InlineData(SkillId, false, 2)]
    [InlineData(0, true, 1)]
    [InlineData(SkillId + 1, false, 0)]
    public void AStoppedMatchingCastStillFires(long v, bool strikeClean, int freeBullets)
    {
        using var world = new MagicWorld();
        var skill = world.Skill(SkillId, bullet: FreeBullet);
        MagicWorld.Magic(MagicId, Kind.OnlyCastSkillBallistic, value: v, strikeClean: strikeClean);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        var fired = 0;
        // Two stopped casts tell the cases apart: a matching row fires twice, a row that strikes
        // clean fires once because its buff is gone by the second stop, and V of 6 never matches
        // skill 5. V of 0 matches here as well.
        for (var i = 0; i < 2; i++)
        {
            skill.CastSkill(world.Caster);
            // Counted after the cast and before the stop, so that bullets fired by the cast itself
            // are left out.
            var before = world.Fired.Count;
            skill.StopSkill();
            for (var f = before; f < world.Fired.Count; f++)
                if (world.Fired[f] is { BulletId: FreeBullet } shot && shot.Target == world.Caster)
                    fired++;
        }

        Assert.Equal(freeBullets, fired);
    }

    [Theory]
    [InlineData(Kind.ReplaceSkillBullet, ExtraType.ExtraBallistic)]
    [InlineData(Kind.AddSkillBallistic, ExtraType.ExtraBallisticNum)]
    public void CastKindsLeaveAOneUseEntryForTheStartingCast(Kind kind, ExtraType type)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, kind, value: SkillId, max: 3);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        var tools = MagicWorld.Tools(world.Unit);

        // A cast of skill 6 must leave no entry, since the row names skill 5.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, new NetSkillEmpty { id = SkillId + 1 });
        Assert.Equal(0, tools.OnGetExtraParam(SkillId + 1, type));
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, new NetSkillEmpty { id = SkillId });

        // Reading uses up the entry: the first read gives the row's max of 3, the second gives 0.
        // An extra read before these would break the test.
        Assert.Equal(3, tools.OnGetExtraParam(SkillId, type));
        Assert.Equal(0, tools.OnGetExtraParam(SkillId, type));
    }

    [Fact]
    public void ReboundHitsTheAttackerWithTheScaledDamageOfEachHit()
    {
        using var world = new MagicWorld();
        // The value is in ten-thousandths, so 2500 is a quarter: hits of 400 and 1000 come back as
        // 100 and 250.
        MagicWorld.Magic(MagicId, Kind.ReboundBallistiDamage, value: 2500);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        var decays = new List<float>();
        // damageDecay is shared and belongs to the hit being settled, so it is read inside the
        // event; after both dispatches the first value could no longer be seen.
        Action<NetUnit, NetUnit, NetMagicEmpty> seen = (_, defender, magic) =>
        {
            Assert.Same(world.Caster, defender);
            decays.Add((float)NetLifeMgr.CombatBasicParam.damageDecay);
        };
        // The record's attacker is the buff's caster, here the owner itself.
        NetUnitDispatcher.AddListener(world.Unit, ZuUnitEventType.CheckBuffDoHurt, seen);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBallisticHarm, world.Unit, world.Caster, 400L);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBallisticHarm, world.Unit, world.Caster, 1000L);

        Assert.Equal([100f, 250f], decays);
    }

    /// <summary>
    /// Kind 134 gives buff M at a magic hit of magic V credited to the owner, when P3 is 1 or the defender
    /// carries magic V at least P3 times (floors times instances).
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 1)]
    [InlineData(2, 1, true, 0)]
    [InlineData(2, 2, true, 1)]
    [InlineData(1, 1, false, 0)]
    public void MultiBuffCheckGivesItsBuffForMagicVOnAMarkedDefender(long p3, int marks, bool magicV, int given)
    {
        using var world = new MagicWorld();
        const long markMagic = MagicId + 1;
        const long otherMagic = MagicId + 2;
        MagicWorld.Buff(GivenM, type: ZuBuffType.None);
        MagicWorld.Magic(markMagic, Kind.BanMove);
        MagicWorld.Magic(otherMagic, Kind.BanMove);
        // The order matters: index 0 is the magic that the check looks for and index 1 is the
        // other one, and the loop below picks by these positions.
        MagicWorld.Buff(GivenV, [markMagic, otherMagic], type: ZuBuffType.None);
        NetMagicEmpty? hitting = null;
        // Each pass adds one mark, and the magic of the last one is used as the hit. The rows have
        // at least one mark, so hitting is set by the time it is dispatched.
        for (var i = 0; i < marks; i++)
        {
            var mark = MagicWorld.Buffs(world.Caster).AddBuff(GivenV, world.Unit)!;
            hitting = mark.Magics![magicV ? 0 : 1];
        }
        // With P3 of 2, one mark is too few and two are enough. With P3 of 1 the buff still
        // depends on the hit being of markMagic, as the last row shows.
        MagicWorld.Magic(MagicId, Kind.CheckMultiBuff, markMagic, GivenM, p3);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBuffDoHurt, world.Unit, world.Caster, hitting!);

        Assert.Equal(given, world.Listed(GivenM));
    }

    /// <summary>
    /// Turns a Trigger into the matching event on the owner. Refresh has no second unit, so the
    /// owner is passed in that place too.
    /// </summary>
    private static void Raise(NetUnit owner, NetUnit other, Trigger trigger)
    {
        switch (trigger)
        {
            case Trigger.Refresh:
                RaiseState(owner, ZuUnitState.State_Skill_Refresh_Ballistic, owner);
                break;
            case Trigger.SkillHit:
                RaiseState(owner, ZuUnitState.State_SkillHit, other);
                break;
            case Trigger.SkillHarm:
                RaiseState(owner, ZuUnitState.State_SkillHarm, other);
                break;
            case Trigger.BeBallisticAttack:
                NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBeBallisticAttack, owner, other);
                break;
            case Trigger.HitTarget:
                NetUnitDispatcher.Dispatch(ZuUnitEventType.HitTarget, owner, other);
                break;
        }
    }

    /// <summary>
    /// The skill id sent is 5 each time, so a row with V of 6 tests the mismatch.
    /// </summary>
    private static void RaiseState(NetUnit owner, ZuUnitState state, NetUnit other) =>
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, owner, state, other, (long)SkillId);

    /// <summary>
    /// The owner is looked at first, so a buff on both units counts as Owner. A result of Other
    /// therefore also shows that the owner does not have it.
    /// </summary>
    private static Holder HolderOf(MagicWorld world, long id) =>
        MagicWorld.Buffs(world.Unit).ContainBuff(id) ? Holder.Owner
        : MagicWorld.Buffs(world.Caster).ContainBuff(id) ? Holder.Other
        : Holder.Nobody;
}
