using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Works with ratios in ten-thousandths: one ratio attribute by id, hp, max hp, mana and max mana as a share of
/// themselves, a formula hit scaled by a ratio, and true damage as a share of the formula, of a kill target's
/// max hp or of one of the caster's attributes. Only the ratio-by-id and max-hp-ratio kinds take back what
/// they applied; the others leave their results.
/// </summary>
public sealed partial class NetAttributeCoefficientMagic : NetMagicEmpty
{
    /// <summary>Damage factor of the scaled formula hit: a full skill power, so that the ratio scales a real hit.</summary>
    public const int FullSkillPower = 10000;

    /// <summary>One ten-thousandth, single precision.</summary>
    private const float RatioUnit = 0.0001f;

    /// <summary>One ten-thousandth, double precision.</summary>
    private const double RatioUnitExact = 0.0001;

    /// <summary>Hit description of the scaled formula hit.</summary>
    public NetCombatBasicParam DamagePamar;

    public ZuMagicAttributeType AttributeType;

    /// <summary>The ratios applied so far, which the exit takes back.</summary>
    public NetAlterAttributeCoefficient AlterAttribute;

    public override bool UndoesOnExit => MagicAttributeType is Kind.AlterAttribute or Kind.AddHpMaxRatio;

    private NetLifeMgr? Life => Master?.GetCustomComponent<NetLifeMgr>();

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AlterAttribute = default;
        AttributeType = deploy.Attribute.AttributeType;
        DamagePamar = default;
        if (AttributeType == Kind.AttributeDamageRatio)
        {
            DamagePamar = GetDamageParam();
            // Magic records carry no skill power, which would make the formula give 0 whatever the ratio.
            DamagePamar.skillBasicParam.AlterDamage = FullSkillPower;
        }
        OnAwait();
    }

    /// <summary>Clears the kept ratios; the scaled hit takes its factor from the current V.</summary>
    public override void OnAwait()
    {
        AlterAttribute = default;
        attributeKeyTaken = false;
        if (AttributeType == Kind.AttributeDamageRatio)
            DamagePamar.damageDecay = ExtendData.AttributeValue * RatioUnit;
    }

    public override void OnEnter()
    {
        if (!IsLiving(Master))
            return;
        switch (AttributeType)
        {
            case Kind.AlterAttribute:
                OnChangeAttribute();
                break;
            case Kind.RealHpMaxRatio:
                EnterRealHpMaxRatio(Master);
                break;
            case Kind.AddHpMaxRatio:
                EnterAddHpMaxRatio(Master);
                break;
            case Kind.ChangeRealHpRatio:
                EnterChangeRealHpRatio(Master);
                break;
            case Kind.AttributeDamageRatio:
                EnterAttributeDamageRatio();
                break;
            case Kind.RealDamageRatio:
                EnterRealDamageRatio(Master);
                break;
            case Kind.RealHpRatio:
                EnterRealHpRatio(Master);
                break;
            case Kind.RealMpRatio:
                EnterRealMpRatio(Master);
                break;
            case Kind.RealMaxMpRatio:
                EnterRealMaxMpRatio(Master);
                break;
            case Kind.AttackToCurrentTargetRealHpRatioToDmg:
                EnterAttackToCurrentTargetRealHpRatioToDmg();
                break;
            case Kind.AtrRealDmgRatio:
                EnterAtrRealDmgRatio();
                break;
        }
    }

    public override void OnExit()
    {
        if (!IsPresent(Master))
            return;
        switch (AttributeType)
        {
            case Kind.AlterAttribute:
                OnRestAttribute();
                break;
            case Kind.AddHpMaxRatio:
                ExitAddHpMaxRatio(Master);
                break;
        }
        AlterAttribute = default;
    }
}
