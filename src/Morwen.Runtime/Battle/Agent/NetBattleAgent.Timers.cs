using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Runtime.Battle.Agent;

// The battle's own timers: stepped only by update steps, so they stand with the battle and run faster with it.
public sealed partial class NetBattleAgent
{
    /// <summary>Repeats until the callback says false; -1 when it ended within the call or the battle is unbound.</summary>
    public int AddLoopTimer(
        NetLuaUtils.AddLoopTimerCallback? callback,
        float delay,
        float interval,
        float duration,
        ulong owen
    ) =>
        TimerMgr is { } timers
            ? ScriptCallbacks.AddTimer(callback, action => timers.AddTimer(action, delay, interval, duration, owen))
            : NoTimer;

    /// <summary>Fires once after <paramref name="delay"/> seconds; -1 when it fired within the call.</summary>
    public int AddOnceTimer(NetLuaUtils.AddTimerCallback? callback, float delay, ulong owen) =>
        TimerMgr is { } timers
            ? ScriptCallbacks.AddTimer(callback, action => timers.AddOnceTimer(action, delay, owen))
            : NoTimer;

    /// <summary>As <see cref="AddOnceTimer"/> with the delay in milliseconds.</summary>
    public int AddOnceIntsTimer(NetLuaUtils.AddTimerCallback? callback, long delay, ulong owen) =>
        TimerMgr is { } timers
            ? ScriptCallbacks.AddTimer(callback, action => timers.AddOnceIntsTimer(action, delay, owen))
            : NoTimer;

    public void RemoveTimer(int timer) => TimerMgr?.RemoveTimer(timer);

    public void RemoveOwenTimer(ulong owen) => TimerMgr?.RemoveTimer(owen);

    /// <summary>Id answered for a timer that was not added.</summary>
    public const int NoTimer = -1;
}
