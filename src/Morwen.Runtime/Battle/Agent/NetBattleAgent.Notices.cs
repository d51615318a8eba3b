using Morwen.Lua;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Battle.Agent;

// What the battle tells scripts about units: the player's unit, its life values, its target and path ends.
// Payloads go in the shared script table, whose keys are never cleared, so keys of earlier notices stay in it.
public sealed partial class NetBattleAgent
{
    public const string OwnerKey = "Owner";
    public const string HpKey = "Hp";
    public const string MpKey = "Mp";
    public const string ShieldHpKey = "ShieldHp";
    public const string MaxHpKey = "MaxHp";
    public const string MaxMpKey = "MaxMp";
    public const string TargetOwnerKey = "TargetOwner";
    public const string BeAtkOwnerKey = "BeAtkOwner";

    /// <summary>Event 106 with the unit itself, for the camera and the joystick to take it.</summary>
    public void OnOwenEntityNotice(long ownId)
    {
        if (GetUnit(ownId) is { } unit)
            NetEventDispatcher.Dispatch(NetEventType.MapOwenEntityNotice, unit);
    }

    /// <summary>Hp, mp and target changes of the unit raise notices 1017 and 1020; each call adds another set.</summary>
    public void InstallAttributeNotices(NetUnit unit)
    {
        unit.SumHpChanged += () => OnEntityComAttrChanged(unit);
        unit.SumMpChanged += () => OnEntityComAttrChanged(unit);
        unit.TargetChanged += () => OnEntityTargetChanged(unit);
    }

    /// <summary>Notice 1017: the unit's life values and its two opponents.</summary>
    public void OnEntityComAttrChanged(NetUnit unit)
    {
        if (unit.IsNetAgent || NoticeTable() is not { } table)
            return;
        table.Set(OwnerKey, unit.NetId);
        table.Set(HpKey, unit.Hp);
        table.Set(MpKey, unit.Mp);
        table.Set(ShieldHpKey, unit.ShieldHp);
        table.Set(MaxHpKey, unit.RealityMaxHp);
        table.Set(MaxMpKey, unit.RealityMaxMp);
        table.Set(TargetOwnerKey, unit.CurrentLockTarget?.NetId ?? 0L);
        table.Set(BeAtkOwnerKey, unit.BeAtkObj?.NetId ?? 0L);
        Notify(NetEventType.UpOwnComAttrNotice, table);
    }

    /// <summary>Notice 1020: the unit's lock target.</summary>
    public void OnEntityTargetChanged(NetUnit unit)
    {
        if (unit.IsNetAgent || NoticeTable() is not { } table)
            return;
        table.Set(OwnerKey, unit.NetId);
        table.Set(TargetOwnerKey, unit.CurrentLockTarget?.NetId ?? 0L);
        Notify(NetEventType.UpOwnTargetNotice, table);
    }

    /// <summary>Notice 1034: the unit reached the last waypoint of its spawn path.</summary>
    public void OnEntityAstarFinish(NetUnit unit)
    {
        if (unit.IsNetAgent || NoticeTable() is not { } table)
            return;
        table.Set(OwnerKey, unit.NetId);
        Notify(NetEventType.AstarFinishNotice, table);
    }

    // Taken when the notice is raised, so that a notice before the view was first shown still has its table.
    private LuaTable? NoticeTable() => luaTable = NetDataMgr.Instance.SkillData;

    private static void Notify(NetEventType id, LuaTable table)
    {
        NetEngineTools.Msg = table;
        NetEventDispatcher.Dispatch(id, table);
    }
}
