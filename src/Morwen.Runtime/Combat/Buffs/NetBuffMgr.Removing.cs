using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Buffs;

// Ending buffs: by request, by rule, at revive and all at once. Removals collect first and end afterwards,
// and an instance that ended meanwhile (its Gid gone) is skipped.
public sealed partial class NetBuffMgr
{
    // Scratch of the collect-then-end walks; each walk copies it out before ending anything.
    private readonly List<NetBuffEmpty> collected = [];

    public void RemoveBuff(long[]? ids, NetUnit? additionMaster)
    {
        if (ids is null)
            return;
        for (var i = 0; i < ids.Length; i++)
            RemoveBuff(ids[i], additionMaster);
    }

    /// <summary>Ends the instance's id as its caster gave it; magics end their own buff so.</summary>
    public void RemoveBuff(NetBuffEmpty? buff)
    {
        if (buff is not null)
            RemoveBuff(buff.Id, buff.AdditionMaster);
    }

    /// <summary>
    /// Ends every listed instance of the id given by <paramref name="additionMaster"/> (the owner when none),
    /// or by anyone when the row shares its stack.
    /// </summary>
    public void RemoveBuff(long id, NetUnit? additionMaster)
    {
        if (id <= 0 || !IsActive || BuffMap is null || BuffInts is not { } list)
            return;
        if (!BuffMap.TryGetValue(id, out var entry))
            return;
        var caster = additionMaster ?? Own;
        var shared = entry.data?.ShareSuperposition ?? false;
        collected.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var buff = list[i];
            if (buff.data is not null && buff.Id == id && (shared || buff.AdditionMaster?.NetId == caster?.NetId))
                collected.Add(buff);
        }
        EndCollected();
    }

    /// <summary>Ends one instance and takes it off the lists; returns 0.</summary>
    public int OnPushBuff(NetBuffEmpty buff)
    {
        if (buff.IsEnding)
            return 0;
        var id = buff.Id;
        buff.Remove();
        Unlist(buff, id);
        return 0;
    }

    /// <summary>Drops a buff that failed its strike roll: cleaned, unlisted, pooled, without notice.</summary>
    public void OnRemoveData(NetBuffEmpty buff)
    {
        if (BuffInts is not { } list || !list.Contains(buff) || buff.IsEnding)
            return;
        var id = buff.Id;
        buff.Awaiting = false;
        buff.OnCleanData();
        Unlist(buff, id);
        Pool?.PushBuffEmpty(buff);
    }

    /// <summary>Ends every buff; adds are refused until it is done.</summary>
    public void ClearBuff()
    {
        if (BuffInts is not { } list)
            return;
        clearing = true;
        try
        {
            Timers?.RemoveTimer(TimerGid);
            collected.AddRange(list);
            var all = Pick();
            for (var i = 0; i < all.Length; i++)
                if (all[i].Buff.IsLive(all[i].Gid))
                    all[i].Buff.Remove();
            list.Clear();
            BuffMap?.Clear();
        }
        finally
        {
            clearing = false;
        }
    }

    /// <summary>Before a revive: every pending buff timer is cancelled; buffs not kept through revives end.</summary>
    public void OnReviveData()
    {
        if (BuffInts is not { } list)
            return;
        Timers?.RemoveTimer(TimerGid);
        collected.AddRange(list);
        var all = Pick();
        for (var i = 0; i < all.Length; i++)
        {
            var (buff, gid) = all[i];
            if (!buff.IsLive(gid))
                continue;
            if (buff.IsRevive)
            {
                var id = buff.Id;
                buff.Remove();
                Unlist(buff, id);
            }
            else
                buff.ForgetTimers();
        }
    }

    /// <summary>Ends the listed buffs whose row ends on <paramref name="unitState"/>.</summary>
    public void RemoveRules(ZuUnitState unitState)
    {
        if (BuffInts is not { } list)
            return;
        collected.Clear();
        for (var i = 0; i < list.Count; i++)
            if (BuffRemoveRules(list[i], unitState))
                collected.Add(list[i]);
        // Each names its id and caster; an instance that an earlier removal ended (or that was reused since) is
        // skipped.
        var picked = Pick();
        for (var i = 0; i < picked.Length; i++)
            if (picked[i].Buff.IsLive(picked[i].Gid))
                RemoveBuff(picked[i].Buff.Id, picked[i].Buff.AdditionMaster);
    }

    /// <summary>The row's removal flag for the state; false for other states and missing rows.</summary>
    public bool BuffRemoveRules(NetBuffEmpty? buff, ZuUnitState unitState)
    {
        if (buff?.data is not { } row)
            return false;
        var rules = row.RemoveRules;
        return unitState switch
        {
            ZuUnitState.State_Attack => rules.DoAttack,
            ZuUnitState.State_Skill => rules.UseSkill,
            ZuUnitState.State_Die => rules.Die,
            ZuUnitState.State_Hurt => rules.DoHit,
            ZuUnitState.State_Vertigo => rules.Vertigo,
            ZuUnitState.State_Purification => rules.Purification,
            ZuUnitState.State_UseItem => rules.UseItem,
            ZuUnitState.State_IgnoreDamage => rules.IgnoreDamage,
            ZuUnitState.State_ExitAttack => rules.ExitAttack,
            _ => false,
        };
    }

    /// <summary>Ends what was collected, by Gid: an instance that ended or was reused meanwhile is left alone.</summary>
    private void EndCollected()
    {
        var picked = Pick();
        for (var i = 0; i < picked.Length; i++)
            if (picked[i].Buff.IsLive(picked[i].Gid))
                OnPushBuff(picked[i].Buff);
    }

    /// <summary>What was collected, with the application each stood for; the scratch is emptied.</summary>
    private (NetBuffEmpty Buff, ulong Gid)[] Pick()
    {
        var count = collected.Count;
        if (count == 0)
            return [];
        var picked = new (NetBuffEmpty Buff, ulong Gid)[count];
        for (var i = 0; i < count; i++)
            picked[i] = (collected[i], collected[i].Gid);
        collected.Clear();
        return picked;
    }

    /// <summary>Takes the instance off the list; the id keeps an entry while another instance of it is listed.</summary>
    private void Unlist(NetBuffEmpty buff, long id)
    {
        BuffInts?.Remove(buff);
        if (BuffMap is null || !BuffMap.TryGetValue(id, out var entry))
            return;
        if (!ReferenceEquals(entry, buff) && entry.Awaiting && !entry.IsEnding)
            return;
        var other = FirstListed(id);
        if (other is null)
            BuffMap.Remove(id);
        else
            BuffMap[id] = other;
    }

    private NetBuffEmpty? FirstListed(long id)
    {
        if (BuffInts is not { } list)
            return null;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Id == id && IsLive(list[i]))
                return list[i];
        return null;
    }
}
