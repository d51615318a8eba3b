namespace Morwen.Runtime.Combat.Bullets;

/// <summary>The modifier kinds of the unit's modifier store that bullets read; the values are the store's keys.</summary>
public enum BulletExtraType
{
    /// <summary>A buff id that replaces a hit buff, stored under the replaced id.</summary>
    ReplaceHitBuff = 7,

    /// <summary>Milliseconds added to the lifetime.</summary>
    BallisticSurvival = 10,

    /// <summary>Ten-thousandths of the lifetime added to it.</summary>
    BallisticSurvivalCoefficient = 12,

    /// <summary>Added to the piercing budget.</summary>
    BallisticAttenuationValue = 30,

    /// <summary>Bullet id released where the bullet ends.</summary>
    BallisticHitAndPushToNewBallistic = 31,

    /// <summary>Ten-thousandths of speed added, stored under the skill id.</summary>
    BallisticSpeedRation = 34,

    /// <summary>Flight expression that replaces the row's.</summary>
    BallisticResId = 36,

    AddBallisticExtendOneValue = 37,
    AddBallisticExtendTwoValue = 38,
    AddBallisticExtendThreeValue = 39,

    /// <summary>Hit expression that replaces the row's.</summary>
    BallisticHintResId = 41,
}
