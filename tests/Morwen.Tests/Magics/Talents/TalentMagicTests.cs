/*
 * Tests talent kinds that react to the owner's casts, hits and damage taken. A test defines a
 * magic, a buff that lists it and often a second buff to be given, adds the first to the unit of a
 * fresh MagicWorld, and then dispatches the event by hand. Results are read from the one-use
 * modifiers kept by the unit's tools, from the buffs listed on a unit, or from the skill, life or
 * entity that the talent changed. The definitions must exist before the buff is added, and the
 * buff must be on the unit before the event.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;
using State = Morwen.Runtime.Battle.Events.ZuUnitState;

namespace Morwen.Tests.Magics.Talents;

public sealed class TalentMagicTests
{
    /// <summary>
    /// The buff that carries the talent under test; MagicId is the one magic it lists.
    /// </summary>
    private const long BuffId = 9200003;
    private const long MagicId = 9200103;
    /// <summary>
    /// The buff a talent hands out. Depending on the kind, its id is passed as V or as M.
    /// </summary>
    private const long GivenBuff = 9200004;

    /// <summary>A skill object as a cast hands it to the cast listeners.</summary>
    internal static NetSkillEmpty Skill(int id, ZuSkillAttackType type = ZuSkillAttackType.Single, int element = 0) =>
        new()
        {
            id = id,
            AttackType = type,
            ElementsType = element,
        };

    // Each case: the kind with V, M, a cast of the skill given, and the one-use modifier it leaves under the key.
    [Theory]
    [InlineData(Kind.WaitCooling, 0, 300, 8, ZuSkillAttackType.Single, ExtraType.SkillCooling, 8, 300)]
    [InlineData(Kind.WaitCooling, 0, 300, 8, ZuSkillAttackType.Normel, ExtraType.SkillCooling, 8, 0)]
    [InlineData(Kind.Violent, 7, 200, 8, ZuSkillAttackType.Single, ExtraType.SkillBefore, 8, 0)]
    [InlineData(Kind.Violent, 7, 200, 7, ZuSkillAttackType.Single, ExtraType.SkillBefore, 7, 200)]
    [InlineData(
        Kind.ReplaceDamageCoefficient,
        0,
        50,
        3,
        ZuSkillAttackType.Single,
        ExtraType.ExtraDamageCoefficient,
        3,
        50
    )]
    [InlineData(
        Kind.BoostingHeal,
        0,
        2500,
        3,
        ZuSkillAttackType.Single,
        ExtraType.BoostingHeal,
        MagicWorld.UnitId,
        2500
    )]
    [InlineData(
        Kind.IncreasedDuration,
        3,
        GivenBuff,
        3,
        ZuSkillAttackType.Single,
        ExtraType.Duration,
        GivenBuff,
        700,
        700
    )]
    [InlineData(
        Kind.IncreasedDuration,
        3,
        GivenBuff,
        4,
        ZuSkillAttackType.Single,
        ExtraType.Duration,
        GivenBuff,
        0,
        700
    )]
    public void AMatchingCastLeavesAOneUseModifier(
        Kind kind,
        long v,
        long m,
        int skillId,
        ZuSkillAttackType type,
        ExtraType extra,
        long key,
        long expected,
        long p3 = 0
    )
    {
        using var world = new MagicWorld();
        // The modifier's key differs by kind: the cast skill's id for cooling, the unit's id for
        // the heal boost, and the buff in M for the longer duration, whose amount of 700 comes
        // from p3.
        MagicWorld.Magic(MagicId, kind, v, m, p3);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(skillId, type));

        var tools = MagicWorld.Tools(world.Unit);
        // Reading also takes the modifier away, which is why the same call is made twice and must
        // give 0 the second time. Rows that expect 0 are casts that do not match, such as skill 8
        // against a V of 7.
        Assert.Equal(expected, tools.OnGetExtraParam(key, extra));
        Assert.Equal(0, tools.OnGetExtraParam(key, extra));
    }

    // Each case: the kind with V and M, the cast skill's id and attack type, and how many given buffs follow.
    [Theory]
    [InlineData(Kind.ReleaseSkill, 7, GivenBuff, 7, ZuSkillAttackType.Single, 1)]
    [InlineData(Kind.ReleaseSkill, 7, GivenBuff, 8, ZuSkillAttackType.Single, 0)]
    [InlineData(Kind.ReleaseSkill, 0, GivenBuff, 8, ZuSkillAttackType.Normel, 1)]
    [InlineData(Kind.ReleaseNormalSkill, 0, GivenBuff, 8, ZuSkillAttackType.Single, 1)]
    [InlineData(Kind.ReleaseNormalSkill, 8, GivenBuff, 8, ZuSkillAttackType.Single, 1)]
    [InlineData(Kind.ReleaseNormalSkill, 9, GivenBuff, 8, ZuSkillAttackType.Single, 0)]
    [InlineData(Kind.ReleaseNormalSkill, 0, GivenBuff, 8, ZuSkillAttackType.Normel, 0)]
    [InlineData(Kind.ReleaseNormalSkill, 0, GivenBuff, 8, ZuSkillAttackType.Special, 0)]
    [InlineData(Kind.UseNormalSkill, GivenBuff, 0, 8, ZuSkillAttackType.Normel, 1)]
    [InlineData(Kind.UseNormalSkill, GivenBuff, 0, 8, ZuSkillAttackType.Single, 0)]
    public void CastKindsGiveTheirBuffForAMatchingCast(
        Kind kind,
        long v,
        long m,
        int skillId,
        ZuSkillAttackType type,
        int given
    )
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(GivenBuff, type: ZuBuffType.None);
        // V is the wanted skill id and 0 accepts more than one, except for UseNormalSkill, which
        // has the buff in V. ReleaseNormalSkill gives its buff for Single casts and not for Normel
        // or Special ones, while UseNormalSkill does the reverse for Normel and Single.
        MagicWorld.Magic(MagicId, kind, v, m);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(skillId, type));

        Assert.Equal(given, world.Listed(GivenBuff));
    }

    [Fact]
    public void ExtraHitBuffsAreAppendedAndEveryBuffOfTheCastGetsItsDurationRatio()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.SkillBulletAddExtra, 0, GivenBuff);
        // With a V of 0 this talent also answers skill 3. M is the ratio to be stored for the
        // buffs of the cast.
        MagicWorld.Magic(MagicId + 1, Kind.IncreasedBuffDuration, 0, 1500);
        MagicWorld.Buff(BuffId, [MagicId]);
        // This carrier has the same id as GivenBuff, since the two constants are one apart.
        MagicWorld.Buff(BuffId + 1, [MagicId + 1]);
        var skill = Skill(3);
        // One real buff and one empty slot, to show that the empty slot is kept in the list but
        // gets no ratio.
        skill.extra_buff = [5, 0];
        world.Add(BuffId);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, skill);
        Assert.Equal([5, 0, GivenBuff], skill.extra_buff);

        // The first talent has to go before the second cast, or it would append GivenBuff to the
        // same skill object once more.
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);
        world.Add(BuffId + 1);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, skill);

        var tools = MagicWorld.Tools(world.Unit);
        // The ratio is stored under each buff id in the list, both the skill's own 5 and the one
        // appended by the earlier cast.
        Assert.Equal(1500, tools.OnGetExtraParam(5, ExtraType.DurationRatio));
        Assert.Equal(1500, tools.OnGetExtraParam(GivenBuff, ExtraType.DurationRatio));
        Assert.Equal(0, tools.OnGetExtraParam(0, ExtraType.DurationRatio));
    }

    [Fact]
    public void TheDamageRatioTalentAddsItsShareOfOneHitAndEnds()
    {
        using var world = new MagicWorld();
        // No strikeClean is passed here, yet the buff is gone at the end: this kind ends its buff
        // by itself after one hit.
        MagicWorld.Magic(MagicId, Kind.AmplifyDamageRatio, 2500);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        var life = world.Unit.GetCustomComponent<Runtime.Battle.Life.NetLifeMgr>()!;

        // 401 x 2500 / 10000 is 100.25, and the extra damage comes out as the whole number 100.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackBuff, world.Unit, world.Caster, 401L, false);
        // By now the talent has ended. Were it still active, this hit would add another 100 and
        // the total would be 200.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackBuff, world.Unit, world.Caster, 400L, false);

        Assert.Equal(100, life.ExtraDamage);
        Assert.Equal(0, world.Listed(BuffId));
    }

    [Fact]
    public void BoostsStoredAtEveryMatchingCastAddUpUntilRead()
    {
        using var world = new MagicWorld();
        // strikeClean is set on purpose: the buff must stay all the same, because this kind does
        // not strike when it stores a boost.
        MagicWorld.Magic(MagicId, Kind.BoostingHeal, 0, 1000, strikeClean: true);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(1));
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(2));

        // No strike: the buff stays and both boosts are there for one heal.
        Assert.Equal(1, world.Listed(BuffId));
        // Both boosts of 1000 lie under the unit's id and not under the skills' ids, so casts of
        // two different skills add up in one read.
        Assert.Equal(2000, MagicWorld.Tools(world.Unit).OnGetExtraParam(MagicWorld.UnitId, ExtraType.BoostingHeal));
    }

    [Fact]
    public void AOneShotCastTalentEndsItsBuffAfterTheFirstMatchOnly()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(GivenBuff);
        MagicWorld.Magic(MagicId, Kind.ReleaseSkill, 7, GivenBuff, strikeClean: true);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // Skill 8 does not match the V of 7, so it must neither give the buff nor use up the one
        // shot.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(8));
        Assert.Equal(1, world.Listed(BuffId));
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(7));

        Assert.Equal(0, world.Listed(BuffId));
        // The given buff stands on its own and stays after the talent that gave it has ended.
        Assert.Equal(1, world.Listed(GivenBuff));
    }

    /// <summary>
    /// The two element talents add M to the cast's critical score or multiple for skills with an element (above
    /// 1), and only for element V when V is above 0.
    /// </summary>
    [Theory]
    [InlineData(Kind.CheckElementsAddCriticalScore, 0, 1, 0, 0)]
    [InlineData(Kind.CheckElementsAddCriticalScore, 0, 3, 300, 0)]
    [InlineData(Kind.CheckElementsAddCriticalScore, 3, 4, 0, 0)]
    [InlineData(Kind.CheckElementsCriticalHurtMultiple, 3, 3, 0, 300)]
    [InlineData(Kind.CheckElementsCriticalHurtMultiple, 0, 0, 0, 0)]
    public void ElementCriticalTalentsChangeOnlyCastsOfTheirElement(
        Kind kind,
        long v,
        int element,
        int score,
        int multiple
    )
    {
        using var world = new MagicWorld();
        // M is 300 in each case. Element 3 passes with a V of 0 or 3, element 4 fails against a V
        // of 3, and elements 0 and 1 get nothing even with a V of 0.
        MagicWorld.Magic(MagicId, kind, v, 300);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        var skill = Skill(1, element: element);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, skill);

        // The bonus is written to the attributes of this cast's skill. Both fields are checked, so
        // a talent that fills the wrong one fails.
        Assert.Equal(score, skill.m_AttributeBasicsValue.CriticalScore);
        Assert.Equal(multiple, skill.m_AttributeBasicsValue.CriticalHurtMultiple);
    }

    [Fact]
    public void TheHitCounterGivesItsBuffAtTheThirdHitAndTakesItAtTheFifth()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(GivenBuff);
        // V is the hit at which the buff is given and p3 the hit at which it is taken away again.
        MagicWorld.Magic(MagicId, Kind.StatisticsDmgNumAddBuff, 3, GivenBuff, p3: 5);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        var seen = new List<int>();

        for (var hit = 1; hit <= 6; hit++)
        {
            NetUnitDispatcher.Dispatch(ZuUnitEventType.HitTarget, world.Unit, world.Caster);
            // Sampled after each hit, so the list shows when the buff comes and goes and not just
            // how it ends.
            seen.Add(world.Listed(GivenBuff));
        }

        // Hits 3 and 4 have the buff and hit 5 removes it. The sixth hit shows that it is not
        // given straight back.
        Assert.Equal([0, 0, 1, 1, 0, 0], seen);
    }

    [Fact]
    public void EverySecondDamageTakenGivesTheBuff()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(GivenBuff, type: ZuBuffType.None);
        MagicWorld.Magic(MagicId, Kind.StatisticsBeDmg, 2, GivenBuff);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // With a V of 2 the buff comes at the second and fourth damage. The fifth is left over as
        // a begun count, so the result is 2.
        for (var hit = 0; hit < 5; hit++)
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckMasterBuff, world.Unit, 10L);

        Assert.Equal(2, world.Listed(GivenBuff));
    }

    [Fact]
    public void MarkingGivesTheBuffToEachLivingUnitHitCreditedToTheOwner()
    {
        using var world = new MagicWorld();
        var dead = world.Spawn(3);
        // Set before the events, so the talent finds this unit dead when its hit is settled and
        // must leave it unmarked.
        dead.Hp = 0;
        MagicWorld.Buff(GivenBuff);
        MagicWorld.Magic(MagicId, Kind.MarkTargets, GivenBuff);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.HurtSettle, world.Unit, world.Caster);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.HurtSettle, world.Unit, dead);

        // The lookup names the owner as the source, so a mark credited to another unit would not
        // be found.
        Assert.NotNull(MagicWorld.Buffs(world.Caster).GetBuffData(GivenBuff, world.Unit));
        Assert.False(MagicWorld.Buffs(dead).ContainBuff(GivenBuff));
    }

    [Theory]
    [InlineData(5000, 400, 100)]
    [InlineData(20000, 400, 200)]
    [InlineData(20000, 600, 100)]
    public void LostHpBoostsTheHitAttackOnlyFromAWholeShare(long v, long hp, long expected)
    {
        using var world = new MagicWorld();
        var entity = (Runtime.Battle.Entities.NetEntity)world.Unit.EntityAgent!;
        // Hp and the attack of 100 are set before the buff is added, so the talent starts from the
        // wounded state.
        world.Unit.Hp = hp;
        var extend = entity.ExtendAttribute;
        extend.MaxAttackDamage = 100;
        entity.ExtendAttribute = extend;
        MagicWorld.Magic(MagicId, Kind.HpSwitchAttack, v);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.HitTarget, world.Unit, world.Caster);

        // At V 20000 the attack doubles to 200 at 400 hp but stays 100 at 600 hp, and V 5000 adds
        // nothing even at 400 hp: a share that falls short of a whole one is dropped.
        Assert.Equal(expected, entity.ExtendAttribute.MaxAttackDamage);
    }
}
