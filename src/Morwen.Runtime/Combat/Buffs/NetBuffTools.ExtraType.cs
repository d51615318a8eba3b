namespace Morwen.Runtime.Combat.Buffs;

public sealed partial class NetBuffTools
{
    /// <summary>Kinds of modifier; the comment names the id each is stored under.</summary>
    public enum ExtraType
    {
        None = 0,

        /// <summary>Buff id: added to the buff's delay, ms.</summary>
        Delay = 1,

        /// <summary>Buff id: added to the buff's duration, ms.</summary>
        Duration = 2,

        /// <summary>Buff id: added to the stack limit.</summary>
        Superposition = 3,

        /// <summary>Buff id: replacement buff id.</summary>
        ReplaceBuff = 4,

        /// <summary>Skill id: added to the initial cooldown, ms, before the ratio.</summary>
        SkillCooling = 5,

        /// <summary>Skill id: added to the release point, ms.</summary>
        SkillBefore = 6,

        /// <summary>Hit-buff id: replacement hit buff.</summary>
        ReplaceHitBuff = 7,

        /// <summary>Unit net id: base of a recalculated extra damage.</summary>
        DmgRecalcNomal = 8,

        /// <summary>Skill id: bullet id that replaces the skill's own for one cast.</summary>
        ExtraBallistic = 9,

        /// <summary>Bullet id: added to the lifetime, ms.</summary>
        BallisticSurvival = 10,

        /// <summary>Skill id: added to the damage coefficient, ten-thousandths.</summary>
        ExtraDamageCoefficient = 11,

        /// <summary>Bullet id: lifetime ratio, ten-thousandths.</summary>
        BallisticSurvivalCoefficient = 12,

        /// <summary>Skill id: added to the cast's duration, ms.</summary>
        SkillDuration = 13,

        /// <summary>Skill id: added, in ten-thousandths, to the animation speed factor.</summary>
        SkillAnimSpeed = 14,

        /// <summary>Skill id: extra bullets in one release.</summary>
        ExtraBallisticNum = 15,

        /// <summary>Buff id: added to the strike probability.</summary>
        BuffProbability = 16,

        /// <summary>Magic id: boosts of the five working parameters, ten-thousandths.</summary>
        MagicExtendOneValue = 17,
        MagicExtendTwoValue = 18,
        MagicExtendThreeValue = 19,
        MagicExtendFourValue = 20,
        MagicExtendFiveValue = 21,

        /// <summary>Unit net id: heal boost, ten-thousandths.</summary>
        BoostingHeal = 22,

        /// <summary>Magic id: replacements of the five working parameters.</summary>
        ReplaceExtendOneValue = 23,
        ReplaceExtendTwoValue = 24,
        ReplaceExtendThreeValue = 25,
        ReplaceExtendFourValue = 26,
        ReplaceExtendFiveValue = 27,

        /// <summary>Buff id: the parent skill id of a child-skill buff.</summary>
        MasterSkillValue = 28,

        /// <summary>Buff id: duration ratio, ten-thousandths.</summary>
        DurationRatio = 29,

        /// <summary>Bullet id: added to the decay value.</summary>
        BallisticAttenuationValue = 30,

        /// <summary>Bullet id: a further bullet released where this one ends.</summary>
        BallisticHitAndPushToNewBallistic = 31,

        /// <summary>Buff id: the id under which the stack limit is looked up.</summary>
        DisplaceSuperposition = 32,

        /// <summary>Skill id: cooldown ratio, ten-thousandths.</summary>
        SkillCoolingRation = 33,

        /// <summary>Skill id: added to the ballistic-speed ratio, ten-thousandths.</summary>
        BallisticSpeedRation = 34,

        /// <summary>Read by nothing.</summary>
        SkillBulletAddExtra = 35,

        /// <summary>Bullet id: replacement expression id.</summary>
        BallisticResId = 36,

        /// <summary>Bullet id: added to the row's extra parameters 1 to 3.</summary>
        AddBallisticExtendOneValue = 37,
        AddBallisticExtendTwoValue = 38,
        AddBallisticExtendThreeValue = 39,

        /// <summary>Buff id: replacement expression id.</summary>
        BuffResId = 40,

        /// <summary>Bullet id: replacement hit expression id.</summary>
        BallisticHintResId = 41,
    }
}
