/*
 * Checks talents that react to battle events instead of acting when their buff is added. Each test
 * registers the rows, adds the talent's buff to the unit, and then dispatches the event by hand: a
 * skill check, a hit, damage taken or a settled hurt. The outcome is read from the unit's buff
 * tools, the listed buffs, the cast skill or the entity's attributes. The buff has to be added
 * before the dispatch, because its magic answers only events that come while it is active.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.MagicsA;

public sealed class TalentMagicTests
{
    private const long BuffId = 9200003;
    private const long MagicId = 9200103;
    /// <summary>
    /// The buff that the counting, marking and cast talents hand out. Tests register it without
    /// magics, so its presence is the whole result they look for.
    /// </summary>
    private const long GivenBuff = 9200004;

    /// <summary>
    /// Builds a bare skill with only the fields that the talents under test match on; the defaults
    /// are a Single attack with element 0.
    /// </summary>
    private static NetSkillEmpty Skill(int id, ZuSkillAttackType type = ZuSkillAttackType.Single, int element = 0) =>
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
    public void A_matching_cast_leaves_a_one_use_modifier(
        Kind kind,
        long v,
        long m,
        int skillId,
        ZuSkillAttackType type,
        ExtraType extra,
        long key,
        long expected
    )
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, kind, v, m);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // The skill travels as the event's argument, and the talent compares it with its V. With V
        // = 7, skill 8 leaves nothing and skill 7 leaves 200; with V = 0, skills 3 and 8 both
        // match, but a Normel attack gets no cooling modifier.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(skillId, type));

        var tools = MagicWorld.Tools(world.Unit);
        // Reading a modifier also uses it up, so the second read must give 0. Most cases key it by
        // the skill id, whereas the heal boost is kept under the unit's id.
        Assert.Equal(expected, tools.OnGetExtraParam(key, extra));
        Assert.Equal(0, tools.OnGetExtraParam(key, extra));
    }

    [Fact]
    public void Boosts_stored_at_every_matching_cast_add_up_until_read()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.BoostingHeal, 0, 1000, strikeClean: true);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // V is 0, so both skill ids match and each cast stores 1000 under the same unit key, which
        // makes 2000 at the single read below.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(1));
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(2));

        // No strike: the buff stays and both boosts are there for one heal.
        Assert.Equal(1, world.Listed(BuffId));
        Assert.Equal(2000, MagicWorld.Tools(world.Unit).OnGetExtraParam(MagicWorld.UnitId, ExtraType.BoostingHeal));
    }

    [Fact]
    public void A_one_shot_cast_talent_ends_its_buff_after_the_first_match_only()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(GivenBuff);
        MagicWorld.Magic(MagicId, Kind.ReleaseSkill, 7, GivenBuff, strikeClean: true);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // Skill 8 does not match V = 7, so it must not use up the one-shot buff; the count of 1
        // proves this before the matching cast ends it.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(8));
        Assert.Equal(1, world.Listed(BuffId));
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, Skill(7));

        Assert.Equal(0, world.Listed(BuffId));
        Assert.Equal(1, world.Listed(GivenBuff));
    }

    [Fact]
    public void Element_critical_talents_skip_skills_without_an_element()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.CheckElementsAddCriticalScore, 0, 300);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        // Element 1 is not zero and still earns no bonus, while element 3 gets the full 300. The
        // bonus is written to the cast skill's own attributes, so the two skills can be checked
        // apart.
        var plain = Skill(1, element: 1);
        var flame = Skill(2, element: 3);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, plain);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, flame);

        Assert.Equal(0, plain.m_AttributeBasicsValue.CriticalScore);
        Assert.Equal(300, flame.m_AttributeBasicsValue.CriticalScore);
    }

    [Fact]
    public void The_hit_counter_gives_its_buff_at_the_third_hit_and_takes_it_at_the_fifth()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(GivenBuff);
        // V is the hit that gives the buff and P3 the hit that takes it away.
        MagicWorld.Magic(MagicId, Kind.StatisticsDmgNumAddBuff, 3, GivenBuff, p3: 5);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        var seen = new List<int>();

        for (var hit = 1; hit <= 6; hit++)
        {
            NetUnitDispatcher.Dispatch(ZuUnitEventType.HitTarget, world.Unit, world.Caster);
            // The count is noted after each hit, so the list shows the exact hit of both changes:
            // present after hits 3 and 4, gone after 5, and not given again at 6.
            seen.Add(world.Listed(GivenBuff));
        }

        Assert.Equal([0, 0, 1, 1, 0, 0], seen);
    }

    [Fact]
    public void Every_second_damage_taken_gives_the_buff()
    {
        using var world = new MagicWorld();
        // With type None the same buff id can be listed twice, which lets the final count tell how
        // often it was given.
        MagicWorld.Buff(GivenBuff, type: ZuBuffType.None);
        MagicWorld.Magic(MagicId, Kind.StatisticsBeDmg, 2, GivenBuff);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // Five hits with V = 2 give the buff at the second and the fourth; the fifth only starts
        // the next pair, so the count is 2.
        for (var hit = 0; hit < 5; hit++)
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckMasterBuff, world.Unit, 10L);

        Assert.Equal(2, world.Listed(GivenBuff));
    }

    [Fact]
    public void Marking_gives_the_buff_to_each_living_unit_hit_credited_to_the_owner()
    {
        using var world = new MagicWorld();
        var dead = world.Spawn(3);
        // Hp must be zero before the hurt settles, since the talent looks at whether its target
        // lives at that moment.
        dead.Hp = 0;
        MagicWorld.Buff(GivenBuff);
        MagicWorld.Magic(MagicId, Kind.MarkTargets, GivenBuff);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.HurtSettle, world.Unit, world.Caster);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.HurtSettle, world.Unit, dead);

        // The lookup names the owner as the giver, so it fails if the buff was given but credited
        // to another unit.
        Assert.NotNull(MagicWorld.Buffs(world.Caster).GetBuffData(GivenBuff, world.Unit));
        Assert.False(MagicWorld.Buffs(dead).ContainBuff(GivenBuff));
    }

    /// <summary>
    /// With 1000 max hp, the cases fit a lost share times V in ten-thousandths, cut to a whole
    /// number. At 400 hp, 0.6 * 2 = 1.2 counts as 1 and doubles 100 to 200, while 0.6 * 0.5 = 0.3
    /// counts as 0. At 600 hp, 0.4 * 2 = 0.8 also counts as 0.
    /// </summary>
    [Theory]
    [InlineData(5000, 400, 100)]
    [InlineData(20000, 400, 200)]
    [InlineData(20000, 600, 100)]
    public void Lost_hp_boosts_the_hit_attack_only_from_a_whole_share(long v, long hp, long expected)
    {
        using var world = new MagicWorld();
        var entity = (Runtime.Battle.Entities.NetEntity)world.Unit.EntityAgent!;
        world.Unit.Hp = hp;
        var extend = entity.ExtendAttribute;
        extend.MaxAttackDamage = 100;
        // The attack to be boosted is put in place before the hit event, as a boost of zero attack
        // would not show.
        entity.ExtendAttribute = extend;
        MagicWorld.Magic(MagicId, Kind.HpSwitchAttack, v);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.HitTarget, world.Unit, world.Caster);

        Assert.Equal(expected, entity.ExtendAttribute.MaxAttackDamage);
    }
}
