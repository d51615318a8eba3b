using Morwen.Runtime.Battle.Attributes;

namespace Morwen.Runtime.Battle.Entities;

// Chances of double hit, life steal, strike back and stun against the current target.
public partial class NetEntity
{
    public const long DoubleHitProbabilityId = 10101026;
    public const long SuckBloodProbabilityId = 10102026;
    public const long StrikeBackProbabilityId = 10103026;
    public const long VertigoProbabilityId = 10104026;

    /// <summary>Own chances less a living target's resistances; own chances alone without one.</summary>
    public NetSpecialBasicAttribute GetTargetAttr()
    {
        var own = RealitySpecialBasicAttribute;
        var target = Own?.TemporaryTarget ?? Own?.CurrentLockTarget;
        if (target is { IsAlive: true, EntityAgent: NetEntity other })
            return own - other.RealitySpecialBasicAttribute;
        return own;
    }

    /// <summary>The chance named by a probability id, in ten-thousandths; 0 for other ids.</summary>
    public int OnCalculateSpecialProbability(long id) =>
        id switch
        {
            DoubleHitProbabilityId => GetTargetAttr().DoubleHitValue,
            SuckBloodProbabilityId => GetTargetAttr().SuckBloodValue,
            StrikeBackProbabilityId => GetTargetAttr().StrikeBackValue,
            VertigoProbabilityId => GetTargetAttr().VertigoValue,
            _ => 0,
        };
}
