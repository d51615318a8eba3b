using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

// Cast kinds: they run while a cast starts, after it cleared its blocks and before it reads its one-use
// modifiers, so every change concerns the cast that is starting.
public sealed partial class NetTalentMagic
{
    /// <summary>Uses of a one-use modifier.</summary>
    private const int OneUse = 1;

    /// <summary>Element ids up to this one mean "no element".</summary>
    private const int NoElement = 1;

    public void OnCheckSkillState(NetUnit unit, NetSkillEmpty skill)
    {
        switch (attributeType)
        {
            case Kind.ReleaseSkill:
                ReleaseSkill(skill);
                break;
            case Kind.ReleaseNormalSkill:
                ReleaseNormalSkill(skill);
                break;
            case Kind.UseNormalSkill:
                UseNormalSkill(skill);
                break;
            case Kind.WaitCooling:
                WaitCooling(skill);
                break;
            case Kind.Violent:
                OneUseForCast(skill, ExtraType.SkillBefore);
                break;
            case Kind.AlterNormelDuration:
                OneUseForCast(skill, ExtraType.SkillDuration);
                break;
            case Kind.ReplaceDamageCoefficient:
                OneUseForCast(skill, ExtraType.ExtraDamageCoefficient);
                break;
            case Kind.IncreasedDuration:
                IncreasedDuration(skill);
                break;
            case Kind.BoostingHeal:
                BoostingHeal(skill);
                break;
            case Kind.IncreasedBuffDuration:
                IncreasedBuffDuration(skill);
                break;
            case Kind.SkillBulletAddExtra:
                SkillBulletAddExtra(skill);
                break;
            case Kind.CheckElementsAddCriticalScore or Kind.CheckElementsCriticalHurtMultiple:
                CheckElements(skill);
                break;
            case Kind.SkillAddDmgRation:
                SkillAddDmgRation(skill);
                break;
        }
    }

    private void ReleaseSkill(NetSkillEmpty skill)
    {
        if (!Matches(skill))
            return;
        Give(M);
        OnStrikeClean();
    }

    private void ReleaseNormalSkill(NetSkillEmpty skill)
    {
        if (skill.AttackType is ZuSkillAttackType.Normel or ZuSkillAttackType.Special || !Matches(skill))
            return;
        Give(M);
        OnStrikeClean();
    }

    private void UseNormalSkill(NetSkillEmpty skill)
    {
        if (skill.AttackType != ZuSkillAttackType.Normel)
            return;
        Give(V);
        OnStrikeClean();
    }

    /// <summary>M ms more cooldown for this cast of any matching skill but normal attacks.</summary>
    private void WaitCooling(NetSkillEmpty skill)
    {
        if (skill.AttackType == ZuSkillAttackType.Normel)
            return;
        OneUseForCast(skill, ExtraType.SkillCooling);
    }

    /// <summary>A one-use modifier of M under the skill's id, read by this cast.</summary>
    private void OneUseForCast(NetSkillEmpty skill, ExtraType type)
    {
        if (!Matches(skill))
            return;
        Store(skill.id, M, type);
        OnStrikeClean();
    }

    /// <summary>The next buff M lasts P3 ms longer.</summary>
    private void IncreasedDuration(NetSkillEmpty skill)
    {
        if (!Matches(skill))
            return;
        Store(M, ExtendData.Param3, ExtraType.Duration);
        OnStrikeClean();
    }

    /// <summary>The owner's next heal is boosted by M ten-thousandths; stored anew at every match, no strike.</summary>
    private void BoostingHeal(NetSkillEmpty skill)
    {
        if (Matches(skill) && Master is { } owner)
            Store(owner.NetId, M, ExtraType.BoostingHeal);
    }

    /// <summary>A one-use duration ratio M for every buff this cast gives: extra, basis and hit buffs.</summary>
    private void IncreasedBuffDuration(NetSkillEmpty skill)
    {
        if (!Matches(skill))
            return;
        if (skill.extra_buff is { } extra)
            for (var i = 0; i < extra.Count; i++)
                OnStorageExtraParam(extra[i]);
        if (skill.deployBasis is { } basis)
        {
            foreach (var id in basis.Buff)
                OnStorageExtraParam(id);
            foreach (var id in basis.HitBuff)
                OnStorageExtraParam(id);
        }
        OnStrikeClean();
    }

    /// <summary>Stores the one-use duration ratio M for a buff id above 0.</summary>
    public void OnStorageExtraParam(long buffId)
    {
        if (buffId > 0)
            Store(buffId, M, ExtraType.DurationRatio);
    }

    /// <summary>This cast's hits give buff M besides their own.</summary>
    private void SkillBulletAddExtra(NetSkillEmpty skill)
    {
        if (!Matches(skill))
            return;
        (skill.extra_buff ??= []).Add(M);
        OnStrikeClean();
    }

    /// <summary>
    /// The element test and change of the two element kinds (<paramref name="type"/> is the kind): when the skill
    /// has an element, and it is V unless V is 0 or less, the cast's critical score or critical multiple grows
    /// by int(M). False when the test fails or the kind is neither.
    /// </summary>
    public bool GetSkillElementsData(NetSkillEmpty skill, int type)
    {
        if (skill.ElementsType <= NoElement || (V > 0 && skill.ElementsType != V))
            return false;
        var amount = unchecked((int)M);
        switch ((Kind)type)
        {
            case Kind.CheckElementsAddCriticalScore:
                skill.m_AttributeBasicsValue.CriticalScore += amount;
                return true;
            case Kind.CheckElementsCriticalHurtMultiple:
                skill.m_AttributeBasicsValue.CriticalHurtMultiple += amount;
                return true;
            default:
                return false;
        }
    }

    private void CheckElements(NetSkillEmpty skill)
    {
        if (GetSkillElementsData(skill, (int)attributeType))
            OnStrikeClean();
    }

    /// <summary>This cast's damage raised by M ten-thousandths.</summary>
    private void SkillAddDmgRation(NetSkillEmpty skill)
    {
        if (!Matches(skill))
            return;
        skill.RatioParam = NetEntityExcess.OnAddRatioAttribute(
            skill.BasicParam,
            skill.ExtraParam,
            skill.RatioParam,
            ExtendData
        );
        OnStrikeClean();
    }

    private void Store(long key, long value, ExtraType type) =>
        BuffMgr?.Tools.OnStorageExtraParam(key, value, OneUse, type);

    /// <summary>Cast-state kinds: only a skill cast of a matching id held by the owner's skill book.</summary>
    public void OnCheckChangeState(NetUnit unit, ZuUnitState state, NetUnit target, long skillId)
    {
        if (state != ZuUnitState.State_Skill || (V > 0 && skillId != V))
            return;
        if (Master?.GetCustomComponent<NetSkillMgr>()?.GetSkill(unchecked((int)skillId)) is not { } skill)
            return;
        switch (attributeType)
        {
            case Kind.ChangeSkillAttackType:
                ChangeSkillAttackType(skill);
                break;
            case Kind.SkillAddAttackRation:
                SkillAddAttackRation(skill);
                break;
        }
    }

    /// <summary>Adds int(P3) to the cast's damage or to the element attack that M names.</summary>
    private void ChangeSkillAttackType(NetSkillEmpty skill)
    {
        skill.ExtraParam = NetEntityExcess.OnCalculateExtraAttribute(skill.ExtraParam, ExtendData);
        OnStrikeClean();
    }

    /// <summary>Adds int(M) to every damage or element field that the skill's basic block uses.</summary>
    private void SkillAddAttackRation(NetSkillEmpty skill)
    {
        skill.ExtraParam = NetEntityExcess.OnAddExtraAttribute(skill.BasicParam, skill.ExtraParam, ExtendData);
        OnStrikeClean();
    }
}
