/*
 * Fills a shared Lua table with the buff's state and dispatches it at the strike, on a new floor
 * and at the end. NoticeTable decides whether there is a notice and writes the identifying keys;
 * the callers add their own, and Notify sends. Because the table is reused, keys a notice does not
 * write keep their earlier values.
 */
using Morwen.Lua;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Combat.Buffs;

// What the buff tells scripts through the shared table; only buffs with an icon, never for mirrored units.
public sealed partial class NetBuffEmpty
{
    public const string BuffIdKey = "BuffId";
    public const string BuffGidKey = "BuffGid";
    public const string FloorsKey = "Floors";
    public const string CoolingKey = "Cooling";
    public const string ActiveTimerKey = "ActiveTimer";
    public const string OwnerKey = "Owner";
    public const string AdditionKey = "Addition";
    public const string ActiveServiceTimerKey = "ActiveServiceTimer";

    /// <summary>Notice 1015 at the strike.</summary>
    private void OnBuffMsgNotice()
    {
        if (NoticeTable() is not { } table)
            return;
        table.Set(FloorsKey, Floors);
        table.Set(CoolingKey, ExistTime);
        table.Set(ActiveTimerKey, Active);
        // OnActiveBuff stores the strike's caster only after this notice, so the one given to
        // OnInt is sent; 0 means none.
        table.Set(AdditionKey, AdditionMaster?.NetId ?? 0L);
        table.Set(ActiveServiceTimerKey, NetLuaUtils.GetServiceMillisecond());
        Notify(NetEventType.UpBuffMsgNotice, table);
    }

    /// <summary>Notice 1016 at the end.</summary>
    private void OnDeleteNotice()
    {
        // Remove has already zeroed Floors and Active, but Id and Gid still name the ended
        // application.
        if (NoticeTable() is { } table)
            Notify(NetEventType.DeleteBuffNotice, table);
    }

    /// <summary>Notice 1019 for a new floor.</summary>
    private void OnFloorsNotice()
    {
        if (NoticeTable() is not { } table)
            return;
        table.Set(FloorsKey, Floors);
        Notify(NetEventType.UpBuffFloorsNotice, table);
    }

    private LuaTable? NoticeTable()
    {
        if (data is not { Icon: > 0 } || Master is not { IsNetAgent: false } owner)
            return null;
        // Fetched anew each time; the table held since earlier serves only when there is no
        // current one.
        luaTable = NetDataMgr.Instance.SkillData ?? luaTable;
        if (luaTable is not { } table)
            return null;
        table.Set(BuffIdKey, Id);
        table.Set(BuffGidKey, Gid);
        table.Set(OwnerKey, owner.NetId);
        return table;
    }

    private static void Notify(NetEventType type, LuaTable table)
    {
        // Set before the dispatch, so a listener reading Msg finds this notice's table.
        NetEngineTools.Msg = table;
        NetEventDispatcher.Dispatch(type, table);
    }
}
