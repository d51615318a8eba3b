using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Skills;

// The release timeline on the battle's timers, and the stop.
public sealed partial class NetSkillEmpty
{
    private readonly Func<bool> releaseBullets;
    private readonly Func<bool> breakable;
    private readonly Func<bool> stopByTimer;
    private readonly Func<bool> repeatRelease;

    /// <summary>Arms the release point, the breakable point, the end of the cast and the repeated release.</summary>
    private void DisposeFreeTimer()
    {
        if (Timers is not { } timers || deploy is not { } row)
            return;
        var free = SkillData.FreeDelay;
        timers.AddOnceIntsTimer(releaseBullets, free, TimerGid);
        timers.AddOnceIntsTimer(breakable, free, TimerGid);
        if (Duration > 0)
            timers.AddOnceIntsTimer(stopByTimer, Duration, TimerGid);
        else if (SkillData.Duration + free > 0)
            timers.AddOnceIntsTimer(stopByTimer, SkillData.Duration + free, TimerGid);
        if (row.FreeInterval > 0)
            timers.AddIntsTimer(repeatRelease, free + row.FreeInterval, row.FreeInterval, 0, TimerGid);
    }

    private bool OnReleaseTimer()
    {
        CreateFreeBullet();
        return false;
    }

    private bool OnBreakTimer()
    {
        IsBreak = true;
        return false;
    }

    private bool OnStopTimer()
    {
        SkillMgr?.StopSkill(this);
        return false;
    }

    private bool OnRepeatRelease()
    {
        // The owner is gone: the repetition ends.
        if (!EngineObject.IsAlive(Own))
            return false;
        var own = Own;
        if (IsTarget && own.CurrentLockTarget is { IsAlive: false })
        {
            SkillMgr?.StopSkill(this);
            UnBullet();
            return false;
        }
        if (IsStop)
            return false;
        CreateBullet(mTarget);
        return true;
    }

    /// <summary>Ends a running cast; its live bullets keep flying.</summary>
    public void StopSkill()
    {
        if (IsStop || !EngineObject.IsAlive(Own))
            return;
        var own = Own;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.StopSkillBefore, own, this);
        Index = -1;
        IsStop = true;
        IsBreak = true;
        Offset = Vector3.Zero;
        Timers?.RemoveTimer(TimerGid);
        // A normal attack keeps its hit-once set across casts. Others only unregister theirs: a magic that
        // took the set for its picks keeps it, contents and all, and the next cast starts a new one.
        if (AttackType != ZuSkillAttackType.Normel)
            own.BanAttack.Remove(id);
        AniAgent?.SetBool(BreakSkillBool, true);
    }

    /// <summary>Called by the skill pool before the instance is parked.</summary>
    public void PushEmpty()
    {
        UnBullet();
        Own?.GetCustomComponent<Buffs.NetBuffMgr>()?.RemoveBuff(deployBasis?.Buff, null);
        extra_buff?.Clear();
        extra_buff = null;
        BulletEmpties = null;
        if (Timers is { } timers)
        {
            timers.RemoveTimer(TimerId);
            timers.RemoveTimer(TimerGid);
        }
    }
}
