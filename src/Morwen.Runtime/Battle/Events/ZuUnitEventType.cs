namespace Morwen.Runtime.Battle.Events;

/// <summary>
/// Events of one unit's bus. Each listener takes the unit first and then exactly the arguments its event
/// passes (in brackets below); a listener of another shape is reported at each dispatch and never runs.
/// </summary>
public enum ZuUnitEventType : uint
{
    None = 0,

    /// <summary>(skill) on the caster at each cast; listeners may add extra buffs.</summary>
    CheckSkillBuff = 1,

    /// <summary>(other unit) on the defender, then on the attacker, before a skill hit's damage is resolved.</summary>
    CheckDamageBuff = 2,

    /// <summary>(other unit, long damage, bool critical) on the defender, then the attacker, once resolved.</summary>
    CheckAttackBuff = 3,

    /// <summary>(long damage) on the defender after the damage was taken.</summary>
    CheckMasterBuff = 4,

    /// <summary>(defender) on the attacker after a settled hit the defender survived.</summary>
    CheckAttachMaster = 5,

    /// <summary>(long amount) on the healer after a heal by a healing bullet.</summary>
    CheckCureMaster = 6,

    /// <summary>() on a dying unit that carries the reborn mark.</summary>
    CheckRebornBuff = 7,

    /// <summary>(killer) on a dying unit.</summary>
    CheckDeathBuff = 8,

    /// <summary>(attacker) on the defender after damage was taken.</summary>
    CheckCalculateBuff = 9,

    /// <summary>(attacker) on the defender after a bullet hit, also one refused as immune.</summary>
    CheckBeAttackBuff = 10,

    /// <summary>(attacker) on the defender when a bullet hit begins.</summary>
    CheckBeBallisticAttack = 11,
    BanAll = 12,
    StartMove = 13,
    CastSkillFinish = 14,

    /// <summary>(skill) on the caster when a cast is stopped.</summary>
    StopSkillBefore = 15,
    BeginAutomatic = 16,

    /// <summary>(<see cref="ZuUnitState"/> state, other unit, long value); see the states for who raises it.</summary>
    ChangeState = 17,
    ChangeRenderState = 18,

    /// <summary>(defender) on the attacker when a bullet hit begins.</summary>
    HitTarget = 19,

    /// <summary>(int skill id) on the unit when a skill joins its book.</summary>
    LoaderSkill = 20,

    /// <summary>(defender) on the attacker after a bullet hit was settled.</summary>
    HurtSettle = 21,

    /// <summary>(defender, magic effect) on the attacker before a hit made by a magic effect.</summary>
    CheckBuffDoHurt = 22,
    CollidedSides = 23,
    HideBloodView = 24,
    Illumination = 25,

    /// <summary>(attacker, long damage) on the defender after a bullet hit, with what reached the shields.</summary>
    CheckBallisticHarm = 26,

    /// <summary>(buff, bool active) on the holder when a buff turns active and when it is removed.</summary>
    CheckBuffState = 27,

    /// <summary>() on a unit after a magic effect stored an extra parameter.</summary>
    UpdateMagicExtra = 28,
    UpRichStarFinish = 29,
    UpPetPosition = 30,

    /// <summary>(attacker, int damage) on the defender; the damage went through single precision, truncated.</summary>
    BeAttackDamage = 31,

    /// <summary>(long value) on a unit when a magic effect changes an extra value.</summary>
    UpdateMagicExtraValue = 32,

    /// <summary>(defender, bool critical) on the attacker once the critical roll is decided.</summary>
    CheckAttackDmgIsCritical = 33,

    /// <summary>(attacker) on the defender when a hit was blocked.</summary>
    CheckAttackDmgIsBlock = 34,
}
