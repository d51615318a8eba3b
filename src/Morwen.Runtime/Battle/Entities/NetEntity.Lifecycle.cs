using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Battle.Entities;

// Awake, clearing and teardown. A reused component starts each life with every layer cleared.
public partial class NetEntity
{
    /// <summary>Lowest initial run speed in ten-thousandths; the draw excludes the upper bound.</summary>
    public const int MinInitRunSpeed = 2500;
    public const int MaxInitRunSpeed = 5500;

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        OnInit();
        OnInitElements();
        OnInitAttribute();
        OnInitAdditionTotal();
        ClearCarriedLayers();
    }

    public void OnInit()
    {
        IsRole = false;
        selectMask = ZuUnitSelectMask.None;
        IgnoreDamage = 0;
        AvoidInjury = 0;
        IgnoreTarget = false;
        Reborn = false;
        RealityLv = 1;
        EssenceNum = 0;
        EssenceMaxNum = 0;
        TimerGid = NetLuaUtils.GetTimeGuid();
        InitRunSpeed = NetLuaUtils.OnRandom(MinInitRunSpeed, MaxInitRunSpeed);
    }

    public void OnInitElements()
    {
        elementsAttribute = default;
        alterElementsAttribute = default;
        initElementsAttribute = default;
        initAlterElementsAttribute = default;
        elementsAttributeBasicsValue = default;
        displaceElements = Attributes.NetElementsData.OnRestMaxValue(displaceElements);
    }

    /// <summary>Clears the loaded and effect layers; the two effect setters raise the change event.</summary>
    public void OnInitAttribute()
    {
        attribute = default;
        AlterAttribute = default;
        initAttribute = default;
        initAlterAttribute = default;
        extendAttribute = default;
        AttributeBasicsValue = default;
        extendAtkAttribute = default;
        SubjoinRatioAttribute = null;
        ConversionValueAttribute = null;
        ConversionRatioAttribute = null;
        DisplaceValueAttribute = null;
        alterInitSpecialBasicAttribute = default;
        alterInitBasicAttributeValue = default;
        convertAttribute = default;
    }

    public void OnInitAdditionTotal()
    {
        initAdditionTotal = default;
        extendAdditionTotal = default;
        initSpecialBattleAttribute = default;
    }

    /// <summary>Stops every mana regeneration timer of this component.</summary>
    public void OnRemoveTimer()
    {
        if (TimerMgrOf(Own) is { } timers)
            timers.RemoveTimer(TimerGid);
    }

    public override void Destroy()
    {
        OnRemoveTimer();
        ReleaseModifierLists();
    }

    internal static NetTimerMgr? TimerMgrOf(NetUnit? unit) => (unit?.BattleAgent as IBattleTimers)?.TimerMgr;

    // Layers a previous life could leave behind: extensions, shares, special chances and ratios, derived
    // layers, run speed ratio and attack type. A new life starts with none of them.
    private void ClearCarriedLayers()
    {
        initConvertAttribute = default;
        convertElementsAttribute = default;
        initExtendAttribute = default;
        initSpecialBasicAttribute = default;
        extendElements = default;
        initBasicAttributeValue = default;
        initAlterSpecialBasicAttribute = default;
        conversionAttribute = default;
        conversionAlterAttribute = default;
        conversionElements = default;
        conversionAlterElementsAttribute = default;
        AlterRunSpeed = 0;
        DamgeType = default;
    }
}
