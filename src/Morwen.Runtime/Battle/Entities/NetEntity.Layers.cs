using Morwen.Runtime.Battle.Attributes;

namespace Morwen.Runtime.Battle.Entities;

// The attribute layers other than the two whose changes raise a notice: what the tables load, what effects
// add or scale, and what the conversion pass derives.
public partial class NetEntity
{
    // Layers reached through properties; kept as fields so the passes can add to them in place.
    private ZuBattleData attribute;
    private ZuBattleData extendAttribute;
    private ZuBattleData conversionAttribute;
    private NetAlterAttributeCoefficient convertAttribute;
    private NetAlterAttributeCoefficient initConvertAttribute;
    private NetAlterAttributeCoefficient initAlterAttribute;
    private NetAlterAttributeCoefficient conversionAlterAttribute;
    private ZuBattleData initAttribute;
    private NetAdditionTotal initAdditionTotal;
    private NetAdditionTotal extendAdditionTotal;
    private NetElementsData elementsAttribute;
    private NetElementsData extendElements;
    private NetElementsData conversionElements;
    private NetElementsData displaceElements;
    private NetAlterElementsCoefficient alterElementsAttribute;
    private NetAlterElementsCoefficient initAlterElementsAttribute;
    private NetAlterElementsCoefficient conversionAlterElementsAttribute;
    private NetElementsData elementsAttributeBasicsValue;
    private NetElementsData initElementsAttribute;
    private NetAlterElementsCoefficient convertElementsAttribute;
    private NetSpecialBasicAttribute initSpecialBasicAttribute;
    private NetSpecialBasicAttribute alterInitSpecialBasicAttribute;
    private NetAlterSpecialBasicAttribute initAlterSpecialBasicAttribute;
    private NetExtendAtkAttribute extendAtkAttribute;
    private NetExtendAttribute initExtendAttribute;
    private NetSpecialBattleAttribute initSpecialBattleAttribute;
    private NetBasicAttributeValue initBasicAttributeValue;
    private NetBasicAttributeValue alterInitBasicAttributeValue;

    /// <summary>Base values loaded from the attribute table.</summary>
    public ZuBattleData Attribute
    {
        get => attribute;
        set => attribute = value;
    }

    /// <summary>Per-hit extension, cleared at the start of each bullet hit the unit deals.</summary>
    public ZuBattleData ExtendAttribute
    {
        get => extendAttribute;
        set => extendAttribute = value;
    }

    /// <summary>Derived by the conversion pass.</summary>
    public ZuBattleData ConversionAttribute
    {
        get => conversionAttribute;
        set => conversionAttribute = value;
    }

    /// <summary>Lowering ratios set by effects.</summary>
    public NetAlterAttributeCoefficient ConvertAttribute
    {
        get => convertAttribute;
        set => convertAttribute = value;
    }

    /// <summary>Lowering ratios that nothing writes; zero unless a reused component kept them.</summary>
    public NetAlterAttributeCoefficient InitConvertAttribute => initConvertAttribute;

    /// <summary>Ratios loaded from the attribute table.</summary>
    public NetAlterAttributeCoefficient InitAlterAttribute
    {
        get => initAlterAttribute;
        set => initAlterAttribute = value;
    }

    /// <summary>Derived by the conversion pass.</summary>
    public NetAlterAttributeCoefficient ConversionAlterAttribute
    {
        get => conversionAlterAttribute;
        set => conversionAlterAttribute = value;
    }

    /// <summary>Initial values: the attack speed is set at load, the rest stays 0.</summary>
    public ZuBattleData InitAttribute
    {
        get => initAttribute;
        set => initAttribute = value;
    }

    /// <summary>Additive multipliers loaded from the attribute table.</summary>
    public NetAdditionTotal InitAdditionTotal
    {
        get => initAdditionTotal;
        set => initAdditionTotal = value;
    }

    /// <summary>Additive multipliers changed by effects.</summary>
    public NetAdditionTotal ExtendAdditionTotal
    {
        get => extendAdditionTotal;
        set => extendAdditionTotal = value;
    }

    /// <summary>Element values loaded from the attribute table.</summary>
    public NetElementsData ElementsAttribute
    {
        get => elementsAttribute;
        set => elementsAttribute = value;
    }

    /// <summary>Shares of physical attack turned into elements (attack side) or taken as elements (defence side).</summary>
    public NetElementsData ExtendElements
    {
        get => extendElements;
        set => extendElements = value;
    }

    /// <summary>Derived by the conversion pass.</summary>
    public NetElementsData ConversionElements
    {
        get => conversionElements;
        set => conversionElements = value;
    }

    /// <summary>Overlay of the effective element values; every element pass resets it to all unset.</summary>
    public NetElementsData DisplaceElements
    {
        get => displaceElements;
        set => displaceElements = value;
    }

    /// <summary>Element ratios changed by effects.</summary>
    public NetAlterElementsCoefficient AlterElementsAttribute
    {
        get => alterElementsAttribute;
        set => alterElementsAttribute = value;
    }

    /// <summary>Element ratios loaded from the attribute table.</summary>
    public NetAlterElementsCoefficient InitAlterElementsAttribute
    {
        get => initAlterElementsAttribute;
        set => initAlterElementsAttribute = value;
    }

    /// <summary>Derived by the conversion pass.</summary>
    public NetAlterElementsCoefficient ConversionAlterElementsAttribute
    {
        get => conversionAlterElementsAttribute;
        set => conversionAlterElementsAttribute = value;
    }

    /// <summary>Flat element changes by effects.</summary>
    public NetElementsData ElementsAttributeBasicsValue
    {
        get => elementsAttributeBasicsValue;
        set => elementsAttributeBasicsValue = value;
    }

    /// <summary>Element attacks derived from physical attack at each hit the unit deals.</summary>
    public NetElementsData InitElementsAttribute
    {
        get => initElementsAttribute;
        set => initElementsAttribute = value;
    }

    /// <summary>Element lowering ratios, changed by effects.</summary>
    public NetAlterElementsCoefficient ConvertElementsAttribute
    {
        get => convertElementsAttribute;
        set => convertElementsAttribute = value;
    }

    /// <summary>Special chances loaded from the attribute table.</summary>
    public NetSpecialBasicAttribute InitSpecialBasicAttribute
    {
        get => initSpecialBasicAttribute;
        set => initSpecialBasicAttribute = value;
    }

    /// <summary>Special chances added by effects.</summary>
    public NetSpecialBasicAttribute AlterInitSpecialBasicAttribute
    {
        get => alterInitSpecialBasicAttribute;
        set => alterInitSpecialBasicAttribute = value;
    }

    /// <summary>Special chance ratios; zeroed by the special load.</summary>
    public NetAlterSpecialBasicAttribute InitAlterSpecialBasicAttribute
    {
        get => initAlterSpecialBasicAttribute;
        set => initAlterSpecialBasicAttribute = value;
    }

    /// <summary>Ratio conversions, first set.</summary>
    public NetConversionAttribute? SubjoinRatioAttribute { get; set; }

    /// <summary>Fraction conversions.</summary>
    public NetConversionAttribute? ConversionValueAttribute { get; set; }

    /// <summary>Ratio conversions, second set.</summary>
    public NetConversionAttribute? ConversionRatioAttribute { get; set; }

    /// <summary>Conversions from other units; applied by the element pass only.</summary>
    public NetConversionAttribute? DisplaceValueAttribute { get; set; }

    /// <summary>Incoming damage factors per damage kind.</summary>
    public NetExtendAtkAttribute ExtendAtkAttribute
    {
        get => extendAtkAttribute;
        set => extendAtkAttribute = value;
    }

    /// <summary>Extensions loaded by the extension load.</summary>
    public NetExtendAttribute InitExtendAttribute
    {
        get => initExtendAttribute;
        set => initExtendAttribute = value;
    }

    /// <summary>Switches and ratios, changed by effects.</summary>
    public NetSpecialBattleAttribute InitSpecialBattleAttribute
    {
        get => initSpecialBattleAttribute;
        set => initSpecialBattleAttribute = value;
    }

    /// <summary>Modifier lists: source 0 from the scripts, source 1 single values from effects; made on first use.</summary>
    public Map<int, Map<int, List<int>>>? AlterAdditionTotal;

    /// <summary>Power, agility and brains loaded from the attribute table.</summary>
    public NetBasicAttributeValue InitBasicAttributeValue
    {
        get => initBasicAttributeValue;
        set => initBasicAttributeValue = value;
    }

    /// <summary>Power, agility and brains added by effects.</summary>
    public NetBasicAttributeValue AlterInitBasicAttributeValue
    {
        get => alterInitBasicAttributeValue;
        set => alterInitBasicAttributeValue = value;
    }
}
