using static Morwen.Runtime.Combat.Magics.MagicUnits;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that watch the owner's hp: thresholds by ratio or amount, and the falling mark.
public sealed partial class NetHandleConditionMagic
{
    /// <summary>Ratios are in ten-thousandths: a threshold is V over this, a mark the hp ratio times this.</summary>
    private const double RatioScale = 10000;
    private const float RatioScaleSingle = 10000f;

    private void BindHp()
    {
        if (Master is { } own)
            own.SumHpChanged += hpChanged ??= OnHpChanged;
    }

    private void UnbindHp()
    {
        if (Master is { } own)
            own.SumHpChanged -= hpChanged;
    }

    /// <summary>The owner's total hp changed.</summary>
    private void OnHpChanged()
    {
        switch (attributeType)
        {
            case Kind.BloodVolumeBelow:
                OnBloodVolumeBelow();
                break;
            case Kind.BloodVolumeAbove:
                OnBloodVolumeAbove();
                break;
            case Kind.BloodBelowValue:
                OnBloodBelowValue();
                break;
            case Kind.BloodAboveValue:
                OnBloodAboveValue();
                break;
            case Kind.BloodVolumeSumBelow:
                OnBloodVolumeSumBelow();
                break;
            case Kind.BloodVolumeSumAbove:
                OnBloodVolumeSumAbove();
                break;
        }
    }

    /// <summary>Hp ratio at or below V/10000: buff M.</summary>
    public void OnBloodVolumeBelow()
    {
        if (Master is { } own && HpRatio(own) <= V / RatioScale)
            ReactOnce(M);
    }

    /// <summary>Hp ratio above V/10000: buff M.</summary>
    public void OnBloodVolumeAbove()
    {
        if (Master is { } own && V / RatioScale < HpRatio(own))
            ReactOnce(M);
    }

    /// <summary>Hp at or below V: buff M.</summary>
    public void OnBloodBelowValue()
    {
        if (Master is { } own && own.Hp <= V)
            ReactOnce(M);
    }

    /// <summary>Hp above V: buff M.</summary>
    public void OnBloodAboveValue()
    {
        if (Master is { } own && V < own.Hp)
            ReactOnce(M);
    }

    /// <summary>
    /// Once the owner has lost at least V ten-thousandths of its initial max hp since the mark, the mark moves
    /// down to the current ratio and the magic strikes; no buff is given.
    /// </summary>
    public void OnBloodVolumeSumBelow()
    {
        if (Master is not { } own)
            return;
        var ratio = (int)(HpRatio(own) * RatioScale);
        if (AlterAttribute.AlterComNum - (long)ratio < V)
            return;
        AlterAttribute.AlterComNum = ratio;
        OnStrikeClean();
    }

    /// <summary>Hp ratio in ten-thousandths, truncated, above V: buff M.</summary>
    public void OnBloodVolumeSumAbove()
    {
        if (Master is { } own && V < (long)(HpRatio(own) * RatioScale))
            ReactOnce(M);
    }

    /// <summary>The mark at creation: the ratio in ten-thousandths rounded up, in single precision.</summary>
    private void SetHpMark()
    {
        if (Master is not { } own)
            return;
        var mark = MathF.Ceiling((float)HpRatio(own) * RatioScaleSingle);
        AlterAttribute.AlterComNum = float.IsFinite(mark) ? (int)mark : int.MinValue;
    }

    /// <summary>
    /// Gives the buff and strikes, ignoring the kind's own event while that runs: the buff's heal or shield
    /// would raise the hp notice again without end.
    /// </summary>
    private void ReactOnce(long id)
    {
        if (Reacting)
            return;
        var gid = BuffGid;
        Reacting = true;
        try
        {
            GiveBuff(id);
        }
        finally
        {
            if (BuffGid == gid)
                Reacting = false;
        }
        if (StillServes(gid))
            OnStrikeClean();
    }
}
