using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;

namespace Morwen.Runtime.Battle.Agent;

// Scripts' buff commands: add and remove buffs on a unit, cast by nobody (the unit itself) or by another unit.
public sealed partial class NetBattleAgent
{
    /// <summary>Adds the buff to the unit; the skill id is carried by scripts but not used.</summary>
    public void OnBindingBuff(long ownId, long buffId, int skillId) => BuffsOf(ownId)?.AddBuff(buffId, null);

    public void OnBindingExtendBuff(long ownId, long buffId) => BuffsOf(ownId)?.AddBuff(buffId, null);

    /// <summary>Adds the buff to unit <paramref name="ownId"/> as cast by unit <paramref name="attendId"/>; nothing when that unit is gone.</summary>
    public void OnBindingAttendBuff(long attendId, long ownId, long buffId)
    {
        if (GetUnit(attendId) is { } caster)
            BuffsOf(ownId)?.AddBuff(buffId, caster);
    }

    public void OnDeleteBuff(long ownId, long buffId) => BuffsOf(ownId)?.RemoveBuff(buffId, null);

    /// <summary>Buff ids are 64-bit, so the removal takes them whole.</summary>
    public void OnDeleteExtendBuff(long ownId, long buffId) => BuffsOf(ownId)?.RemoveBuff(buffId, null);

    /// <summary>Removes what unit <paramref name="attendId"/> cast; nothing when that unit is gone.</summary>
    public void OnDeleteAttendBuff(long attendId, long ownId, long buffId)
    {
        if (GetUnit(attendId) is { } caster)
            BuffsOf(ownId)?.RemoveBuff(buffId, caster);
    }

    /// <summary>Gives the unit the buffs of a child skill under its parent skill, as a new grant.</summary>
    public void OnBindingChildSkill(long ownId, int skillId, int childSkillId) =>
        GetUnit(ownId)?.GetCustomComponent<NetSkillMgr>()?.OnAddChildData(skillId, childSkillId);

    /// <summary>Takes back the latest grant of that child skill.</summary>
    public void OnDeleteChildSkill(long ownId, int skillId, int childSkillId) =>
        GetUnit(ownId)?.GetCustomComponent<NetSkillMgr>()?.OnDeleteChildData(skillId, childSkillId);

    private NetBuffMgr? BuffsOf(long ownId) => GetUnit(ownId)?.GetCustomComponent<NetBuffMgr>();
}
