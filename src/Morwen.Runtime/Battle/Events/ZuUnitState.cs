namespace Morwen.Runtime.Battle.Events;

/// <summary>States carried by <see cref="ZuUnitEventType.ChangeState"/>; buffs end on some of them.</summary>
public enum ZuUnitState
{
    /// <summary>The unit entered attack (also after a revive).</summary>
    State_Attack = 2,

    /// <summary>A cast; the value is the skill id.</summary>
    State_Skill = 4,

    /// <summary>A bullet released by a cast; the value is the skill id.</summary>
    State_Skill_Refresh_Ballistic = 5,

    /// <summary>On the attacker at the start of a skill hit.</summary>
    State_Hit = 6,
    State_Die = 7,

    /// <summary>On the defender at the start of a skill hit.</summary>
    State_Hurt = 11,

    /// <summary>A fully banned unit that a hit lands on.</summary>
    State_Vertigo = 15,
    State_Purification = 16,
    State_UseItem = 17,
    State_IgnoreDamage = 18,

    /// <summary>After a bullet hit that dealt damage or killed; the value is the skill id.</summary>
    State_SkillHarm = 22,

    /// <summary>Life steal, on the healed unit; the value is the hp that did not fit.</summary>
    State_SuckBlood = 23,

    /// <summary>Life steal, on the drained unit; the value is the hp that did not fit.</summary>
    State_BeSuckBlood = 24,

    /// <summary>Every unit still in the battle when the last of a camp was withdrawn.</summary>
    State_ExitAttack = 25,

    /// <summary>On the attacker when a bullet hit is settled, before the damage; the value is the skill id.</summary>
    State_SkillHit = 26,
}
