using Morwen.Lua;
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Battle.Entities;

// Loads from the scripts' attribute tables. A missing key reads 0; constants are read at the moment of use.
public partial class NetEntity
{
    /// <summary>Key of the loaded base max hp (64-bit).</summary>
    public const int InitMaxHpKey = 11005001;

    /// <summary>Key of the loaded base max mp (64-bit).</summary>
    public const int InitMaxMpKey = 11010005;

    /// <summary>Key added to each of power, agility and brains.</summary>
    public const int BasicSumKey = 11010033;

    /// <summary>Key of the extra bullets per volley; the load adds 1.</summary>
    public const int BallisticNumKey = 11010034;

    /// <summary>Key of the flat incoming damage reduction.</summary>
    public const int AddAtkDmgNumKey = 11010035;

    public void OnInitAttribute(LuaTable? table) =>
        OnInitAttribute(NetAttributeTable.FromScript(table, NetAttributeTable.Scratch));

    public void OnRefreshAttribute(LuaTable? table) =>
        OnRefreshAttribute(NetAttributeTable.FromScript(table, NetAttributeTable.Scratch));

    public void OnRefreshExtendAttribute(LuaTable? table) =>
        OnRefreshExtendAttribute(NetAttributeTable.FromScript(table, NetAttributeTable.Scratch));

    /// <summary>First load of a life: hp and mp start full, then the rest of the table moves the maxima.</summary>
    public void OnInitAttribute(NetAttributeTable table)
    {
        OnInitInitAttribute(table);
        OnInitHp(table);
        var hp = Own?.RealityMaxHp ?? 0;
        var mp = Own?.RealityMaxMp ?? 0;
        OnCalculateAttribute(table);
        OnRefreshHp(hp, mp);
    }

    /// <summary>A later load: the unit keeps its missing hp and mp while the maxima move.</summary>
    public void OnRefreshAttribute(NetAttributeTable table)
    {
        OnInitInitAttribute(table);
        var hp = Own?.RealityMaxHp ?? 0;
        var mp = Own?.RealityMaxMp ?? 0;
        OnCalculateAttribute(table);
        OnRefreshHp(hp, mp);
    }

    public void OnRefreshExtendAttribute(NetAttributeTable table)
    {
        var hp = Own?.RealityMaxHp ?? 0;
        var mp = Own?.RealityMaxMp ?? 0;
        initExtendAttribute = new NetExtendAttribute
        {
            ExtendInitHp = table.ReadLong(11010011),
            ExtendPyhAttack = table.ReadInt((int)Id.AlterPhyAttack),
            ExtendInitMp = table.ReadLong(InitMaxMpKey),
            ExtendMpReply = table.ReadInt((int)Id.MpReply),
            ExtendHitScore = table.ReadInt((int)Id.HitScore),
            ExtendDodgeScore = table.ReadInt((int)Id.AlterDodgeScore),
        };
        OnRefreshHp(hp, mp);
    }

    /// <summary>Unit hp and mp set to their maxima.</summary>
    public void OnInitHp(NetAttributeTable table)
    {
        if (Own is not { } unit)
            return;
        unit.Hp = unit.RealityMaxHp;
        unit.Mp = unit.RealityMaxMp;
    }

    /// <summary>Attack speed from its constant, and the loaded bases of max mp and max hp.</summary>
    public void OnInitInitAttribute(NetAttributeTable table)
    {
        initAttribute.AttackSpeed = Constant(NetConstantType.InitAttackSpeed);
        InitMaxMp = table.ReadLong(InitMaxMpKey);
        if (Own is not null)
            Own.InitMaxHp = table.ReadLong(InitMaxHpKey);
    }

    public void OnCalculateAttribute(NetAttributeTable table)
    {
        OnCalculateBasicAtr(table);
        OnCalculateElementsAtr(table);
        OnCalculateSpecialBasicAtr(table);
        BasicAttributeChanged?.Invoke();
    }

    /// <summary>
    /// Moves hp and mp by how much their maxima moved since <paramref name="hp"/> and <paramref name="mp"/>
    /// were taken. A living unit keeps at least 1 hp and a dead one stays at 0; mp stops at 0. A summon takes
    /// its host's mp instead, without a change event.
    /// </summary>
    public void OnRefreshHp(long hp, long mp)
    {
        if (Own is not { } unit)
            return;
        var before = unit.Hp;
        var moved = before + (unit.RealityMaxHp - hp);
        if (unit.GetCustomComponent<NetLifeMgr>() is { IsDie: true })
            moved = 0;
        else if (before > 0)
            moved = Math.Max(moved, 1);
        unit.Hp = moved;
        if (unit.ThisHostNetId > 0)
        {
            unit.OnlyMp = unit.ThisHost?.Mp ?? 0;
            return;
        }
        unit.Mp = Math.Max(0, unit.Mp + (unit.RealityMaxMp - mp));
    }

    private static int Constant(NetConstantType type) => NetEngineTools.GetConstantValue((int)type);
}
