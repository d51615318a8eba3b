using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Buffs;

// What a repeated application does, by the row's stacking kind, and the stack test.
public sealed partial class NetBuffMgr
{
    /// <summary>Delay before a stack count asked for by a condition magic, ms.</summary>
    public const int StackCheckDelay = 100;

    /// <summary>Milliseconds a second, in the double precision of a seconds delay.</summary>
    private const double MillisecondsPerSecondWide = 1000d;

    private NetBuffEmpty? OnStack(Config_Buff row, NetBuffEmpty b, NetUnit additionMaster)
    {
        var live = b.Awaiting && !b.IsEnding && BuffInts!.Contains(b);
        switch (row.BuffType)
        {
            case ZuBuffType.Replace:
                if (live)
                    break;
                if (b.Active > 0)
                    ResetTimer(b.Duration / MillisecondsPerSecond, b);
                else
                    OnInitBuffTimer(row.UID, b, additionMaster);
                break;
            case ZuBuffType.Superposition:
                if (!live && b.Active <= 0)
                    OnInitBuffTimer(row.UID, b, additionMaster);
                else if (b.Duration > 0 && b.Active <= 0)
                    // Still in its delay: one more duration on the pending end; it strikes as planned.
                    ExtendPendingEnd(b);
                else if (b.Duration > 0)
                    ResetTimer(
                        b.Duration / MillisecondsPerSecond
                            + b.ExistTime / MillisecondsPerSecond
                            - (GameTime - b.Active),
                        b
                    );
                break;
            case ZuBuffType.None:
                return NewInstance(row.UID, additionMaster);
            case ZuBuffType.NoBuff:
                if (!HasLiveOfStack(row))
                    OnInitBuffTimer(row.UID, b, additionMaster);
                break;
            case ZuBuffType.RefreshSuperposition:
                RefreshStack(row, additionMaster);
                return NewInstance(row.UID, additionMaster);
            case ZuBuffType.MagicSuperposition:
                if (!live)
                    OnInitBuffTimer(row.UID, b, additionMaster);
                else if (b.Superposition <= 0 || b.Floors < b.Superposition)
                {
                    var gid = b.Gid;
                    b.OnMagicFloors();
                    if (b.IsLive(gid) && !b.OnSuperpositionTrigger(additionMaster, b.Floors) && b.IsLive(gid))
                        ResetTimer(b.Duration / MillisecondsPerSecond, b);
                }
                break;
            case ZuBuffType.AddNewMagic:
                if (!live)
                    OnInitBuffTimer(row.UID, b, additionMaster);
                else
                    b.CreateNewMagic(b.AdditionMaster);
                break;
        }
        return b;
    }

    private NetBuffEmpty NewInstance(long id, NetUnit additionMaster)
    {
        var buff = Pool?.CreateBuffEmpty() ?? new NetBuffEmpty();
        OnInitBuffTimer(id, buff, additionMaster);
        return buff;
    }

    /// <summary>A live buff of the row's group (above 0) or id.</summary>
    private bool HasLiveOfStack(Config_Buff row)
    {
        var list = BuffInts!;
        for (var i = 0; i < list.Count; i++)
            if (IsLive(list[i]) && SameStack(list[i], row))
                return true;
        return false;
    }

    private static bool SameStack(NetBuffEmpty buff, Config_Buff row) =>
        (row.Group > 0 && buff.data?.Group == row.Group) || buff.Id == row.UID;

    /// <summary>Every live buff of the stack restarts its end timer with its full duration.</summary>
    private void RefreshStack(Config_Buff row, NetUnit additionMaster)
    {
        var list = BuffInts!.ToArray();
        for (var i = 0; i < list.Length; i++)
        {
            var buff = list[i];
            if (
                IsLive(buff)
                && SameStack(buff, row)
                && (row.ShareSuperposition || buff.AdditionMaster?.NetId == additionMaster.NetId)
            )
                ResetTimer(buff.Duration / MillisecondsPerSecond, buff);
        }
    }

    /// <summary>
    /// The stack test: counts the live buffs of the new buff's stack (by this caster unless shared), runs the
    /// new buff's full-stack trigger with that count, and says whether the stack is full.
    /// </summary>
    public bool OnCheckSuperposition(NetBuffEmpty empty, NetUnit? additionMaster)
    {
        if (empty.data is not { } row || BuffInts is not { } list)
            return false;
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var buff = list[i];
            if (
                IsLive(buff)
                && SameStack(buff, row)
                && (row.ShareSuperposition || buff.AdditionMaster?.NetId == additionMaster?.NetId)
            )
                count++;
        }
        empty.OnSuperpositionTrigger(additionMaster, count);
        return count >= empty.Superposition;
    }

    /// <summary>Shortly after, the last live buff of the id runs its full-stack trigger with their count.</summary>
    public void OnCheckSuperposition(long id) =>
        Timers?.AddOnceIntsTimer(
            () =>
            {
                CountAndTrigger(id);
                return false;
            },
            StackCheckDelay,
            TimerGid
        );

    private void CountAndTrigger(long id)
    {
        if (BuffInts is not { } list)
            return;
        NetBuffEmpty? last = null;
        var count = 0;
        for (var i = 0; i < list.Count; i++)
            if (IsLive(list[i]) && list[i].Id == id)
            {
                count++;
                last = list[i];
            }
        last?.OnSuperpositionTrigger(last.AdditionMaster, count);
    }

    /// <summary>Restarts a struck buff's end timer to <paramref name="delay"/> seconds; nothing without a duration.</summary>
    /// <remarks>
    /// Seconds become milliseconds as the seconds timers convert a delay: multiplied in double precision and cut
    /// toward zero, so 0.7 s gives 699 ms.
    /// </remarks>
    public void ResetTimer(float delay, NetBuffEmpty buff)
    {
        if (buff.Duration <= 0 || buff.Timing is not { } timing)
            return;
        if (buff.HasEndTimer && timing.Count > 0)
            Timers?.RemoveTimer(timing[0]);
        ArmEnd(buff, (long)(delay * MillisecondsPerSecondWide));
        buff.RestExp();
        buff.Active = GameTime;
        buff.ExistTime = delay * MillisecondsPerSecond;
    }

    private void ExtendPendingEnd(NetBuffEmpty buff)
    {
        if (buff.Timing is not { } timing)
            return;
        var remaining = Math.Max(0f, buff.EndDue - GameTime) * MillisecondsPerSecond;
        if (buff.HasEndTimer && timing.Count > 0)
            Timers?.RemoveTimer(timing[0]);
        var total = remaining + buff.Duration;
        ArmEnd(buff, (long)total);
        buff.ExistTime = total;
    }
}
