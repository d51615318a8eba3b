using Morwen.Runtime.Battle.Attributes;

namespace Morwen.Runtime.Battle.Entities;

// Effective values, formed from the layers at each read with the record operators, left to right.
public partial class NetEntity
{
    /// <summary>One ten-thousandth in single precision.</summary>
    private const float RatioUnit = 0.0001f;

    /// <summary>One ten-thousandth in double precision.</summary>
    private const double RatioUnitExact = 0.0001;

    public NetExtendAttribute RealityExtendAttribute => initExtendAttribute * initSpecialBattleAttribute;

    public NetAlterAttributeCoefficient RealityAlterAttribute =>
        m_AlterAttribute + initAlterAttribute + conversionAlterAttribute + RealityExtendAttribute;

    /// <summary>The combat statistics raised by the ratios; reads the derived layers as the last pass left them.</summary>
    public ZuBattleData RealityInitAttribute =>
        (
            attribute
            + initAttribute
            + RealityExtendAttribute
            + m_AttributeBasicsValue
            + extendAttribute
            + conversionAttribute
        ) * RealityAlterAttribute;

    public NetAlterAttributeCoefficient RealityConvertAttribute => convertAttribute + initConvertAttribute;

    /// <summary>The effective combat statistics: a fresh basic conversion pass, then the lowering ratios.</summary>
    public ZuBattleData RealityAttribute
    {
        get
        {
            OnCalculateConversionData();
            return RealityInitAttribute - RealityConvertAttribute;
        }
    }

    public NetAlterElementsCoefficient RealityAlterElementsAttribute =>
        alterElementsAttribute + initAlterElementsAttribute + conversionAlterElementsAttribute;

    public NetElementsData RealityInitElementsAttribute =>
        (elementsAttribute + initElementsAttribute + elementsAttributeBasicsValue + conversionElements)
        * RealityAlterElementsAttribute;

    /// <summary>The effective element values: a fresh element pass, the lowering ratios, then the overlay.</summary>
    public NetElementsData RealityElementsAttribute
    {
        get
        {
            OnCalculateConversionElementsData();
            return (RealityInitElementsAttribute - convertElementsAttribute) * displaceElements;
        }
    }

    public NetAdditionTotal RealityAdditionTotal => (initAdditionTotal + extendAdditionTotal) * AlterAdditionTotal;

    public NetSpecialBasicAttribute RealitySpecialBasicAttribute =>
        (initSpecialBasicAttribute + alterInitSpecialBasicAttribute) * initAlterSpecialBasicAttribute;

    public NetBasicAttributeValue RealityBasicAttributeValue => initBasicAttributeValue + alterInitBasicAttributeValue;

    /// <summary>Attacks per second as a factor of the multiplier; the effective statistics are read first.</summary>
    public double AttackSpeed
    {
        get
        {
            var speed = RealityAttribute.AttackSpeed;
            return RealityAdditionTotal.AttackSpeedInt * speed;
        }
    }

    /// <summary>World units per second, in single precision.</summary>
    public float RealityRunSpeed => (AlterRunSpeed + 10000) * RatioUnit * InitRunSpeed * RatioUnit;

    /// <summary>Max hp before the lowering ratio: flat part plus the three base parts raised by the hp ratio.</summary>
    public long RealityInitMaxHp
    {
        get
        {
            if (Own is not { } unit)
                return 0;
            var raised =
                (RealityAlterAttribute.AlterMaxHp * RatioUnitExact + 1)
                * (unit.MaxHp + unit.InitMaxHp + RealityExtendAttribute.ExtendInitHp);
            return unit.MaxHpValue + NetAttributeTable.ToLong(raised);
        }
    }

    /// <summary>Max mp before the lowering ratio, from this component's own mp parts.</summary>
    public long RealityInitMaxMp
    {
        get
        {
            var raised =
                (RealityAlterAttribute.AlterAddMpLimit * RatioUnitExact + 1)
                * (MaxMp + InitMaxMp + RealityExtendAttribute.ExtendInitMp);
            return MaxMpValue + NetAttributeTable.ToLong(raised);
        }
    }

    public long RealityMaxMp => OnRealityMaxMp();

    /// <summary>The effective max hp: the initial figure times the lowering factor formed in single precision.</summary>
    public long OnRealityMaxHp() =>
        NetAttributeTable.ToLong(RealityInitMaxHp * (double)LowerFactor(RealityConvertAttribute.AlterMaxHp));

    /// <summary>The effective max mp, formed as for hp with the mp limit ratio.</summary>
    public long OnRealityMaxMp() =>
        NetAttributeTable.ToLong(RealityInitMaxMp * (double)LowerFactor(RealityConvertAttribute.AlterAddMpLimit));

    /// <summary>Runs the basic pass and returns the raised statistics before the lowering ratios.</summary>
    public ZuBattleData OnCalculateConversionBasicData()
    {
        OnCalculateConversionData();
        return RealityInitAttribute;
    }

    private static float LowerFactor(int ratio) => MathF.Max(1f - ratio * RatioUnit, 0f);
}
