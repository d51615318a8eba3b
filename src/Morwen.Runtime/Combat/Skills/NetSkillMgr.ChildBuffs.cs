using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Runtime.Combat.Skills;

// Buffs that child skills grant, kept per grant so that the latest grant can be taken back. A grant keeps
// each buff's Gid: the buff object may have ended since and serve another unit, which must not be touched.
public sealed partial class NetSkillMgr
{
    /// <summary>One granted buff: the instance and the application it stood for.</summary>
    public readonly record struct ChildBuff(NetBuffEmpty Buff, ulong Gid);

    /// <summary>skill id -> child skill id -> grant index -> buffs of that grant.</summary>
    private Dictionary<int, Dictionary<int, Dictionary<int, List<ChildBuff>>>>? mChildBuffData;

    public Dictionary<int, Dictionary<int, Dictionary<int, List<ChildBuff>>>> ChildBuffData => mChildBuffData ??= [];

    /// <summary>
    /// Opens a grant for the child and gives the unit each buff of its basis row, each told its parent skill
    /// once and kept through revives. Refused buffs are not recorded.
    /// </summary>
    public void OnAddChildData(int skillId, int childSkillId)
    {
        if (Config_UnitsSkillBasis.GetData(childSkillId) is not { } child || Own is not { } own)
            return;
        if (own.GetCustomComponent<NetBuffMgr>() is not { } buffs)
            return;
        if (!ChildBuffData.TryGetValue(skillId, out var byChild))
        {
            byChild = [];
            ChildBuffData[skillId] = byChild;
        }
        if (!byChild.TryGetValue(childSkillId, out var grants))
        {
            grants = [];
            byChild[childSkillId] = grants;
        }
        var grant = new List<ChildBuff>();
        grants[grants.Count] = grant;
        var ids = child.Buff;
        for (var i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            if (id <= 0)
                continue;
            buffs.Tools.OnStorageExtraParam(id, skillId, 1, ExtraType.MasterSkillValue);
            if (buffs.AddBuff(id, null) is not { } buff)
                continue;
            buff.IsRevive = false;
            grant.Add(new ChildBuff(buff, buff.Gid));
        }
    }

    /// <summary>Takes back the latest grant: ends each of its buffs that is still the same listed application.</summary>
    public void OnDeleteChildData(int skillId, int childSkillId)
    {
        if (
            mChildBuffData is null
            || !mChildBuffData.TryGetValue(skillId, out var byChild)
            || !byChild.TryGetValue(childSkillId, out var grants)
            || grants.Count == 0
        )
            return;
        var last = grants.Count - 1;
        var grant = grants[last];
        grants.Remove(last);
        if (grants.Count == 0)
            byChild.Remove(childSkillId);
        var buffs = Own?.GetCustomComponent<NetBuffMgr>();
        for (var i = 0; i < grant.Count; i++)
        {
            var (buff, gid) = grant[i];
            if (buffs?.BuffInts is { } listed && buff.IsLive(gid) && listed.Contains(buff))
                buffs.OnPushBuff(buff);
        }
    }

    /// <summary>Forgets every grant; the buffs themselves end with the unit's buff component.</summary>
    private void ReleaseChildBuffs()
    {
        if (mChildBuffData is null)
            return;
        foreach (var byChild in mChildBuffData.Values)
        {
            foreach (var grants in byChild.Values)
                grants.Clear();
            byChild.Clear();
        }
        mChildBuffData.Clear();
        mChildBuffData = null;
    }
}
