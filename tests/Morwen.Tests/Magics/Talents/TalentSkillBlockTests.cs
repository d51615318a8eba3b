using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;
using State = Morwen.Runtime.Battle.Events.ZuUnitState;

namespace Morwen.Tests.Magics.Talents;

/// <summary>The talents that change a cast skill's damage blocks.</summary>
public sealed class TalentSkillBlockTests
{
    private const long BuffId = 9200005;
    private const long MagicId = 9200105;

    /// <summary>
    /// Cast-state kinds change the cast skill's extra block: 52 adds int(P3) to the damage (M = -1) or to the
    /// element attack M names; 183 adds int(M) to the damage and to each element attack the basic block uses.
    /// </summary>
    [Theory]
    [InlineData(Kind.ChangeSkillAttackType, 0, -1, 250, 601, false, "250/0/0")]
    [InlineData(Kind.ChangeSkillAttackType, 601, 11020009, 250, 601, false, "0/250/0")]
    [InlineData(Kind.ChangeSkillAttackType, 602, -1, 250, 601, false, "0/0/0")]
    [InlineData(Kind.SkillAddAttackRation, 0, 40, 0, 601, true, "40/40/0")]
    [InlineData(Kind.SkillAddAttackRation, 0, 40, 0, 601, false, "0/0/0")]
    public void CastStateKindsChangeTheCastSkillsExtraBlock(
        Kind kind,
        long v,
        long m,
        long p3,
        int cast,
        bool basicUsesDamageAndFlame,
        string expected
    )
    {
        using var world = new MagicWorld();
        var skill = world.Skill(601);
        if (basicUsesDamageAndFlame)
        {
            skill.BasicParam.AlterDamage = 10000;
            skill.BasicParam.ExtraBasicAttribute.AlterElementsAttribute.AlterFlameAtk = 1;
        }
        MagicWorld.Magic(MagicId, kind, v, m, p3);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, world.Unit, State.State_Skill, world.Unit, (long)cast);

        var extra = skill.ExtraParam;
        var elements = extra.ExtraBasicAttribute.AlterElementsAttribute;
        Assert.Equal(expected, $"{extra.AlterDamage}/{elements.AlterFlameAtk}/{elements.AlterIceAtk}");
    }

    /// <summary>
    /// Kind 197 sets the cast's ratio damage to the basic plus extra damage raised by M ten-thousandths, rounded
    /// up; a skill whose basic block deals no damage keeps its ratio damage.
    /// </summary>
    [Theory]
    [InlineData(10000, 2000, 18000)]
    [InlineData(0, 2000, 0)]
    public void DamageRatioTalentRaisesTheCastsRatioDamage(int basicDamage, int extraDamage, int expected)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.SkillAddDmgRation, 0, 5000);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);
        var skill = TalentMagicTests.Skill(3);
        skill.BasicParam.AlterDamage = basicDamage;
        skill.ExtraParam.AlterDamage = extraDamage;

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, world.Unit, skill);

        Assert.Equal(expected, skill.RatioParam.AlterDamage);
    }
}
