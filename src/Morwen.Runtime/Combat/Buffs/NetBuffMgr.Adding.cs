using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Runtime.Combat.Buffs;

// Accepting a buff and listing an instance with its timers.
public sealed partial class NetBuffMgr
{
    /// <summary>Nested adds beyond this are refused: rows that give themselves would never stop.</summary>
    public const int MaxAddDepth = 16;

    public const string AddDepthMessage =
        "Buff {0} was not added: buffs added inside one another reached the depth of {1}.";

    /// <summary>Nested adds in progress, over all units.</summary>
    private static int addDepth;

    /// <summary>Set while every buff is being ended; adds are refused meanwhile.</summary>
    private bool clearing;

    private NetMagicPool? Pool => NetSingle.GetSingle<NetMagicPool>();

    /// <summary>Adds each id in order.</summary>
    public void AddBuff(long[]? ids, NetUnit? additionMaster)
    {
        if (ids is null)
            return;
        for (var i = 0; i < ids.Length; i++)
            AddBuff(ids[i], additionMaster);
    }

    /// <summary>
    /// Adds a buff cast by <paramref name="additionMaster"/> (the owner when missing or recycled). Null for a bad
    /// id, an inactive component, a missing row or a live exclusive buff; the unlisted instance when the stack
    /// is full.
    /// </summary>
    public NetBuffEmpty? AddBuff(long id, NetUnit? additionMaster)
    {
        if (id <= 0 || !IsActive || clearing || Own is not { } own || BuffMap is null)
            return null;
        if (addDepth >= MaxAddDepth)
        {
            Log.Warning(string.Format(AddDepthMessage, id, MaxAddDepth));
            return null;
        }
        addDepth++;
        try
        {
            return Add(id, own, additionMaster);
        }
        finally
        {
            addDepth--;
        }
    }

    private NetBuffEmpty? Add(long id, NetUnit own, NetUnit? additionMaster)
    {
        var replaced = Tools.OnGetExtraParam(id, ExtraType.ReplaceBuff);
        if (replaced > 0)
            id = replaced;
        if (!IsPresent(additionMaster))
            additionMaster = own;
        var row = Config_Buff.GetData(id);
        if (CheckMutex(row) || row is null)
            return null;
        // An entry that is ending (the add comes from inside its end) cannot be stacked on or brought back:
        // the id then gets a fresh instance.
        if (BuffMap!.TryGetValue(id, out var existing) && !existing.IsEnding)
            return OnStack(row, existing, additionMaster);
        var buff = Pool?.CreateBuffEmpty() ?? new NetBuffEmpty();
        BuffMap[id] = buff;
        OnInitBuffTimer(id, buff, additionMaster);
        return buff;
    }

    /// <summary>Initialises the instance and, unless its stack is full, lists it and arms its end and strike.</summary>
    public void OnInitBuffTimer(long id, NetBuffEmpty buff, NetUnit additionMaster)
    {
        if (Own is not { } own || BuffInts is not { } list)
            return;
        buff.OnInt(id, own, additionMaster, this);
        if (buff.data is null)
            return;
        if (buff.Superposition > 0 && OnCheckSuperposition(buff, additionMaster))
            return;
        list.Add(buff);
        buff.Awaiting = true;
        buff.ExistTime = buff.Duration;
        var gid = buff.Gid;
        if (buff.Duration > 0)
            ArmEnd(buff, buff.Duration + Math.Max(0, buff.Delay));
        if (!buff.IsLive(gid))
            return;
        buff.StrikeCaster = additionMaster;
        var strike = Timers?.AddOnceIntsTimer(buff.StrikeCallback, buff.Delay, TimerGid) ?? -1;
        if (strike >= 0 && buff.IsLive(gid))
            buff.Timing?.Add(strike);
        else if (Timers is null)
            buff.OnStrike(additionMaster);
    }

    /// <summary>Arms the end timer of <paramref name="ms"/> as the instance's first timer.</summary>
    private void ArmEnd(NetBuffEmpty buff, long ms)
    {
        buff.EndDue = GameTime + ms / MillisecondsPerSecond;
        var end = Timers?.AddOnceIntsTimer(buff.EndCallback, ms, TimerGid) ?? -1;
        if (buff.Timing is not { } timing || end < 0)
            return;
        if (timing.Count > 0 && buff.HasEndTimer)
            timing[0] = end;
        else
            timing.Insert(0, end);
        buff.HasEndTimer = true;
    }

    private const float MillisecondsPerSecond = 1000f;

    /// <summary>A caster that exists and has not been recycled (a recycled unit has no live buff component).</summary>
    public static bool IsPresent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] NetUnit? unit) =>
        EngineObject.IsAlive(unit) && unit.GetCustomComponent<NetBuffMgr>() is { IsActive: true };
}
