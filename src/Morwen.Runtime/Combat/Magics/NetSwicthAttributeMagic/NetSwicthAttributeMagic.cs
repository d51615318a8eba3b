using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Ties one attribute of the owner to another: shields sized by max hp or physical defence, conversions that
/// let attribute B gain a share of attribute A (kept in the entity's conversion stores), and a comparison of
/// two attributes that gives a buff. Each activation registers again; the exit takes the totals back.
/// </summary>
/// <remarks>A = int(V) and B = int(M) are attribute ids; P3 to P5 are the amounts.</remarks>
public sealed partial class NetSwicthAttributeMagic : NetMagicEmpty
{
    /// <summary>One ten-thousandth, single precision.</summary>
    private const float RatioUnit = 0.0001f;

    /// <summary>One ten-thousandth, double precision.</summary>
    private const double RatioUnitExact = 0.0001;

    /// <summary>The totals registered so far.</summary>
    public NetAlterAttribute AlterAttribute;

    public ZuMagicAttributeType AttributeType;

    public override bool UndoesOnExit => MagicAttributeType != Kind.AttributeComparisonAddBuff;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = deploy.Attribute.AttributeType;
        OnAwait();
    }

    public override void OnAwait()
    {
        AlterAttribute = default;
        idsTaken = false;
        hostEntity = null;
    }

    public override void OnEnter()
    {
        if (!IsLiving(Master))
            return;
        switch (AttributeType)
        {
            case Kind.ShieldHpRatio:
                EnterShieldHpRatio(Master);
                break;
            case Kind.SwicthAttributeRatio:
                EnterSwicthAttributeRatio();
                break;
            case Kind.SwicthAttributeValue:
                EnterSwicthAttributeValue();
                break;
            case Kind.DisplaceAttributeValue:
                EnterDisplaceAttributeValue();
                break;
            case Kind.ConvertAttributeRatio:
                EnterConvertAttributeRatio();
                break;
            case Kind.SuckDefenseRatioSwitchShieldHp:
                EnterSuckDefenseRatioSwitchShieldHp(Master);
                break;
            case Kind.AttributeComparisonAddBuff:
                EnterAttributeComparisonAddBuff();
                break;
        }
    }

    public override void OnExit()
    {
        if (!IsPresent(Master))
            return;
        switch (AttributeType)
        {
            case Kind.ShieldHpRatio or Kind.SuckDefenseRatioSwitchShieldHp:
                ExitShield(Master);
                break;
            case Kind.SwicthAttributeRatio:
                ExitSwicthAttributeRatio();
                break;
            case Kind.SwicthAttributeValue:
                ExitSwicthAttributeValue();
                break;
            case Kind.DisplaceAttributeValue:
                ExitDisplaceAttributeValue();
                break;
            case Kind.ConvertAttributeRatio:
                ExitConvertAttributeRatio();
                break;
        }
        AlterAttribute = default;
    }

    /// <summary>A shield of V ten-thousandths of max hp, rounded up in single precision, kept in 64 bits.</summary>
    private void EnterShieldHpRatio(NetUnit owner) =>
        GrantShield(owner, (long)MathF.Ceiling(ExtendData.AttributeValue * RatioUnit * owner.RealityMaxHp));

    /// <summary>A shield of V ten-thousandths of physical defence, capped at M when M is above 0.</summary>
    private void EnterSuckDefenseRatioSwitchShieldHp(NetUnit owner)
    {
        if (EntityOf(owner) is not { } entity)
            return;
        var c = (long)(ExtendData.AttributeValue * RatioUnitExact * entity.RealityAttribute.PhysicalDefense);
        var m = ExtendData.MaxAttribute;
        GrantShield(owner, m > 0 && m < c ? m : c);
    }

    private void GrantShield(NetUnit owner, long amount)
    {
        AlterAttribute.AlterShieldHp += amount;
        MagicShield.Grant(owner, curIndex, amount);
    }

    private void ExitShield(NetUnit owner) => MagicShield.Take(owner, curIndex);

    /// <summary>Buff P3 when attribute A is at least attribute B; ids the entity does not know read 0.</summary>
    private void EnterAttributeComparisonAddBuff()
    {
        if (EntityOf(Master) is not { } entity)
            return;
        var a = entity.GetAttributeValue(Low32(ExtendData.AttributeValue));
        var b = entity.GetAttributeValue(Low32(ExtendData.MaxAttribute));
        if (a >= b)
            BuffMgr?.AddBuff(ExtendData.Param3, null);
    }
}
