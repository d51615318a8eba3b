using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

// The modifier kinds: a permanent store entry under V that new bullets and casts read.
public sealed partial class NetBallisticMagic
{
    /// <summary>Use count of a permanent entry.</summary>
    private const int Permanent = -1;

    /// <summary>Kind 202 selects extra parameter 1 to 3 of the bullet row by M above this.</summary>
    private const int BallisticExtendBase = (int)ExtraType.BallisticResId;

    private static bool IsModifierKind(Kind kind) =>
        kind
            is Kind.BallisticSurvival
                or Kind.BallisticSurvivalRatio
                or Kind.BallisticAttenuation
                or Kind.BallisticHitAndPushToNewBallistic
                or Kind.BallisticSpeedRation
                or Kind.ReplaceBallisticRes
                or Kind.AddBallisticExtraValue
                or Kind.ReplaceBallisticHintRes;

    /// <summary>The store kind that a modifier kind (other than 202) writes under V with the value M.</summary>
    private static ExtraType ModifierOf(Kind kind) =>
        kind switch
        {
            Kind.BallisticSurvival => ExtraType.BallisticSurvival,
            Kind.BallisticSurvivalRatio => ExtraType.BallisticSurvivalCoefficient,
            Kind.BallisticAttenuation => ExtraType.BallisticAttenuationValue,
            Kind.BallisticHitAndPushToNewBallistic => ExtraType.BallisticHitAndPushToNewBallistic,
            Kind.BallisticSpeedRation => ExtraType.BallisticSpeedRation,
            Kind.ReplaceBallisticRes => ExtraType.BallisticResId,
            Kind.ReplaceBallisticHintRes => ExtraType.BallisticHintResId,
            _ => ExtraType.None,
        };

    /// <summary>Kind 202: P3 under V as extra parameter M (1, 2 or 3) of the bullet.</summary>
    private void AddBallisticExtraValue() => StoreModifier((ExtraType)(M + BallisticExtendBase), P3);

    /// <summary>Stores <paramref name="value"/> under V and notes it, so the exit takes out exactly this.</summary>
    private void StoreModifier(ExtraType type, long value)
    {
        if (BuffMgr is not { } mgr)
            return;
        var key = V;
        mgr.Tools.OnStorageExtraParam(key, value, Permanent, type);
        MagicSteps.Accumulate(Applied, (int)type, key, value);
    }
}
