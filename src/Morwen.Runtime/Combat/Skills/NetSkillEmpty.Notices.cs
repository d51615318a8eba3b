using Morwen.Lua;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Combat.Skills;

// What the skill tells scripts, through the shared table whose keys are only ever overwritten.
public sealed partial class NetSkillEmpty
{
    public const string SkillIdKey = "SkillId";
    public const string OwnerKey = "Owner";
    public const string CoolingKey = "Cooling";
    public const string ConsumeKey = "Consume";

    /// <summary>Notice 1013, after the release timers were armed.</summary>
    private void OnCastNotice()
    {
        if (NoticeTable() is { } table)
            Notify(NetEventType.CastSkillNotice, table);
    }

    /// <summary>Notice 1014 with the cooldown that starts, or the new remainder.</summary>
    private void OnCoolingNotice(int skillCooling)
    {
        if (NoticeTable() is not { } table)
            return;
        table.Set(CoolingKey, skillCooling);
        Notify(NetEventType.UpSkillCoolingNotice, table);
    }

    /// <summary>Notice 1018 with the cost, 0 when it went negative.</summary>
    private void OnConsumeNotice()
    {
        if (NoticeTable() is not { } table)
            return;
        table.Set(ConsumeKey, Math.Max(0, consume));
        Notify(NetEventType.UpSkillConsumeNotice, table);
    }

    /// <summary>The shared table with this skill's keys written, or none when the skill sends no notices.</summary>
    private LuaTable? NoticeTable()
    {
        if (!SyncToNotice || Own is not { } own)
            return null;
        // Taken again when a notice is raised, so a skill made before the scripts booted still reaches them.
        luaTable = NetDataMgr.Instance.SkillData ?? luaTable;
        if (luaTable is not { } table)
            return null;
        table.Set(SkillIdKey, id);
        table.Set(OwnerKey, own.NetId);
        return table;
    }

    private static void Notify(NetEventType type, LuaTable table)
    {
        NetEngineTools.Msg = table;
        NetEventDispatcher.Dispatch(type, table);
    }
}
