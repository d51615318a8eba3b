using Morwen.Lua;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Agent;

// Attribute loads and life values from scripts. A table is released after use, but only when the unit was
// found: a command that returns early leaves its table to the caller.
public sealed partial class NetBattleAgent
{
    /// <summary>First load of a life, and the three notice listeners (each call adds another set).</summary>
    public void OnInitAttribute(long ownId, LuaTable? data)
    {
        if (EntityOf(ownId, out var unit) is not { } entity)
            return;
        entity.OnInitAttribute(data);
        InstallAttributeNotices(unit);
        data?.Dispose();
        unit.attackNum = entity.RealityAttribute.MaxAttackDamage;
    }

    /// <summary>A load without listeners; the attack figure stays.</summary>
    public void OnRestAttribute(long ownId, LuaTable? data)
    {
        if (EntityOf(ownId, out _) is not { } entity)
            return;
        entity.OnInitAttribute(data);
        data?.Dispose();
    }

    public void OnRefreshAttribute(long ownId, LuaTable? data)
    {
        if (EntityOf(ownId, out var unit) is not { } entity)
            return;
        entity.OnRefreshAttribute(data);
        data?.Dispose();
        unit.attackNum = entity.RealityAttribute.MaxAttackDamage;
    }

    public void OnRefreshExtendAttribute(long ownId, LuaTable? data)
    {
        if (EntityOf(ownId, out var unit) is not { } entity)
            return;
        entity.OnRefreshExtendAttribute(data);
        data?.Dispose();
        unit.attackNum = entity.RealityAttribute.MaxAttackDamage;
    }

    /// <summary>0 for an unregistered unit.</summary>
    public long GetAttributeValue(long ownId, int attrId) =>
        EntityOf(ownId, out _) is { } entity ? entity.GetAttributeValue(attrId) : 0;

    /// <summary>Hp without shields lowered by the damage, with no change event and no death check.</summary>
    public void OnUpToDmg(long ownId, long damage)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        unit.OnlyHp = unit.Hp - damage;
        unit.BloodView?.ins?.SetDamage(unit.SumHp, unit.RealityMaxHp);
    }

    /// <summary>Kills the unit through its own life component, past hp and shields; only a mana shield can hold.</summary>
    public void OnUpHpDamage(long ownId)
    {
        if (GetUnit(ownId) is { } unit)
            unit.GetCustomComponent<NetLifeMgr>()?.DoNewRealHurt(unit);
    }

    public void OnUpEntityToMp(long ownId, int value)
    {
        if (GetUnit(ownId) is { } unit)
            unit.OnlyMp = value;
    }

    public void OnUpToInitSpeed(long ownId, int value)
    {
        if (EntityOf(ownId, out _) is { } entity)
            entity.InitRunSpeed = value;
    }

    public void OnUpEntityLv(long ownId, int lv)
    {
        if (EntityOf(ownId, out _) is { } entity)
            entity.RealityLv = lv;
    }

    public void OnEntityArrowsReply(long ownId) => EntityOf(ownId, out _)?.OnArrowsReply();

    private NetEntity? EntityOf(long ownId, out NetUnit unit)
    {
        unit = GetUnit(ownId)!;
        return unit?.EntityAgent as NetEntity;
    }
}
