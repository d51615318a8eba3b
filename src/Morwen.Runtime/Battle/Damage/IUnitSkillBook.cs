using Morwen.Runtime.Battle.Attributes;

namespace Morwen.Runtime.Battle.Damage;

/// <summary>What damage resolution reads of a unit's skill component: the flat record of one of its skills.</summary>
public interface IUnitSkillBook
{
    /// <summary>The flat attribute record of the skill with this id; zero when the unit has no such skill.</summary>
    ZuBattleData GetSkillAttribute(int skillId);
}
