using Morwen.Runtime.Core;
using static Morwen.Runtime.Combat.Magics.MagicUnits;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that compare the owner with its lock target: attack speed, the target's hp and the distance.
public sealed partial class NetHandleConditionMagic
{
    /// <summary>V of <see cref="Kind.AttackSpeedMeetCondition"/>: the owner must be the slower one.</summary>
    private const long OwnerSlower = 2;

    /// <summary>V of <see cref="Kind.AttackSpeedMeetCondition"/>: the owner must be at least as fast.</summary>
    private const long OwnerNotSlower = 1;

    private void BindAttackSpeed()
    {
        if (Master is not { } own)
            return;
        basicAttributeChanged ??= OnBasicAttributeChanged;
        own.TargetChanged += basicAttributeChanged;
        if (Entity(own) is { } entity)
            entity.BasicAttributeChanged += basicAttributeChanged;
    }

    private void UnbindAttackSpeed()
    {
        if (Master is not { } own)
            return;
        own.TargetChanged -= basicAttributeChanged;
        if (Entity(own) is { } entity)
            entity.BasicAttributeChanged -= basicAttributeChanged;
    }

    /// <summary>The owner's lock target or attributes changed: compare attack speeds (V = 1 or 2): buff M.</summary>
    public void OnBasicAttributeChanged()
    {
        if (Master is not { } own || own.CurrentLockTarget is not { } target || !IsLiving(target))
            return;
        if (Entity(own) is not { } mine || Entity(target) is not { } theirs)
            return;
        var met = V switch
        {
            OwnerSlower => mine.AttackSpeed < theirs.AttackSpeed,
            OwnerNotSlower => theirs.AttackSpeed <= mine.AttackSpeed,
            _ => false,
        };
        if (met)
            ReactOnce(M);
    }

    /// <summary>The owner's lock target changed: a living target above V/10000 of its hp: buff M.</summary>
    public void OnTargetChanged()
    {
        if (Master?.CurrentLockTarget is { } target && IsLiving(target))
            if (V / RatioScale < HpRatio(target))
                GiveAndStrike(M);
    }

    /// <summary>Once: the lock target, alive, at or below V/10000 of its hp: buff M, and buff P3 on the target.</summary>
    public void OnNotOwenBloodVolumeBelow()
    {
        if (Master?.CurrentLockTarget is { } target && IsLiving(target))
            if (HpRatio(target) <= V / RatioScale)
                GiveToBoth(target);
    }

    /// <summary>Once: the lock target, alive, above V/10000 of its hp: buff M, and buff P3 on the target.</summary>
    public void OnNotOwenBloodVolumeAbove()
    {
        if (Master?.CurrentLockTarget is { } target && IsLiving(target))
            if (V / RatioScale < HpRatio(target))
                GiveToBoth(target);
    }

    /// <summary>Buff M on the owner; buff P3 (when above 0) on the target as its own caster. No strike.</summary>
    private void GiveToBoth(Battle.Units.NetUnit target)
    {
        var gid = BuffGid;
        var onTarget = P3;
        GiveBuff(M);
        if (onTarget > 0 && StillServes(gid))
            BuffsOf(target)?.AddBuff(onTarget, null);
    }

    /// <summary>
    /// Once: the ground distance from the owner's head to its lock target, within (156) or beyond (157) V
    /// thousandths: buff M, no strike.
    /// </summary>
    private void CheckDistance()
    {
        if (Master is not { } own || own.CurrentLockTarget is not { } target || !IsPresent(target))
            return;
        var distance = NetEngineTools.GetHorizontalDis(own.HeadPosition, target.NetPosition);
        var limit = V * DistanceUnit;
        var met = attributeType == Kind.ApartTargetSumBelow ? distance <= limit : limit < distance;
        if (met)
            GiveBuff(M);
    }
}
