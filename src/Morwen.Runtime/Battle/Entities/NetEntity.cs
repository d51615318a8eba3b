using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Entities;

/// <summary>
/// A unit's attribute layers: what the scripts load, what effects add or scale, what the conversion rules
/// derive, and level, run speed, mp and immune counters. Effective values (the <c>Reality…</c> members) are
/// formed from the layers at every read; nothing is cached.
/// </summary>
public partial class NetEntity : NetCustomBase, IUnitEntity
{
    /// <summary>Mp on construction, before a spawn sets the mp parts.</summary>
    public const long ConstructedMp = 100;

    /// <summary>Base max mp on construction.</summary>
    public const long ConstructedMaxMp = 3;

    private ZuBattleData m_AttributeBasicsValue;
    private NetAlterAttributeCoefficient m_AlterAttribute;

    /// <summary>Immune counter: above 0, damage from the formula is refused.</summary>
    public int IgnoreDamage { get; set; }

    /// <summary>Immune counter: at 1 or more, bullet hits are refused.</summary>
    public int AvoidInjury { get; set; }

    /// <summary>The unit is not to be targeted; stored only.</summary>
    public bool IgnoreTarget { get; set; }

    /// <summary>Rebirth mark set by effects: death waits for its listeners.</summary>
    public bool Reborn { get; set; }

    /// <summary>Selection mask read by the target rules; none after init.</summary>
    public ZuUnitSelectMask selectMask { get; set; }

    /// <summary>Attack type of the unit's last cast skill; its magic effects hit with it.</summary>
    public ZuBattleDamgeType DamgeType { get; set; }

    /// <summary>Raised when an attribute load finishes and when the flat or ratio changes of effects are set.</summary>
    public event Action? BasicAttributeChanged;

    /// <summary>Flat changes by effects.</summary>
    public ZuBattleData AttributeBasicsValue
    {
        get => m_AttributeBasicsValue;
        set
        {
            m_AttributeBasicsValue = value;
            BasicAttributeChanged?.Invoke();
        }
    }

    /// <summary>Ratio changes by effects.</summary>
    public NetAlterAttributeCoefficient AlterAttribute
    {
        get => m_AlterAttribute;
        set
        {
            m_AlterAttribute = value;
            BasicAttributeChanged?.Invoke();
        }
    }

    /// <summary>Owner id of the component's battle timers.</summary>
    public ulong TimerGid { get; private set; }

    /// <summary>The unit is a hero.</summary>
    public bool IsRole { get; set; }

    /// <summary>Level; 1 after init.</summary>
    public int RealityLv { get; set; }

    /// <summary>Run speed in ten-thousandths of a world unit per second.</summary>
    public int InitRunSpeed { get; set; }

    /// <summary>Run speed ratio in ten-thousandths, changed by effects.</summary>
    public int AlterRunSpeed { get; set; }

    /// <summary>Current mp as stored; the unit's setters clamp before writing.</summary>
    public long Mp { get; set; } = ConstructedMp;

    /// <summary>Base part of max mp.</summary>
    public long MaxMp { get; set; } = ConstructedMaxMp;

    /// <summary>Loaded base part of max mp.</summary>
    public long InitMaxMp { get; set; }

    /// <summary>Flat part of max mp.</summary>
    public long MaxMpValue { get; set; }

    public long EssenceNum { get; set; }
    public long EssenceMaxNum { get; set; }
}
