/*
 * Registers script callbacks as timers on the global timer manager. Each add method gives
 * ScriptCallbacks.AddTimer the callback and a lambda; the lambda takes the action it is handed and
 * registers that, not the script's own delegate, with the manager. Removal goes straight to the
 * manager, by timer number or by owner id.
 */
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Runtime.Scripting;

// Timers on the global timer manager. Times in seconds unless the name says "Ints" (milliseconds).
public static partial class NetLuaUtils
{
    /// <summary>
    /// Looked up on each use, not cached. The manager must already exist, because a null result is
    /// not checked here.
    /// </summary>
    private static NetTimerMgr Timers => NetSingle.GetSingle<NetTimerMgr>()!;

    /// <summary>First after <paramref name="delay"/>, then every <paramref name="interval"/>; ends when the callback says so.</summary>
    public static int AddLoopTimer(
        AddLoopTimerCallback? callback,
        float delay,
        float interval,
        float duration,
        ulong owen
    ) => ScriptCallbacks.AddTimer(callback, action => Timers.AddTimer(action, delay, interval, duration, owen));

    public static int AddUnscaledLoopTimer(
        AddLoopTimerCallback? callback,
        float delay,
        float interval,
        float duration,
        ulong owen
    ) => ScriptCallbacks.AddTimer(callback, action => Timers.AddUnscaledTimer(action, delay, interval, duration, owen));

    public static int AddOnceTimer(AddTimerCallback? callback, float delay, ulong owen) =>
        ScriptCallbacks.AddTimer(callback, action => Timers.AddOnceTimer(action, delay, owen));

    public static int AddUnscaledOnceTimer(AddTimerCallback? callback, float delay, ulong owen) =>
        ScriptCallbacks.AddTimer(callback, action => Timers.AddUnscaledOnceTimer(action, delay, owen));

    /// <summary>
    /// The delay is in whole milliseconds and passes on unconverted, so 1500 here matches 1.5 in
    /// AddOnceTimer.
    /// </summary>
    public static int AddOnceIntsTimer(AddTimerCallback? callback, long delay, ulong owen) =>
        ScriptCallbacks.AddTimer(callback, action => Timers.AddOnceIntsTimer(action, delay, owen));

    public static int AddUnscaledOnceIntsTimer(AddTimerCallback? callback, long delay, ulong owen) =>
        ScriptCallbacks.AddTimer(callback, action => Timers.AddUnscaledOnceIntsTimer(action, delay, owen));

    public static void RemoveTimer(int timer) => Timers.RemoveTimer(timer);

    /// <summary>
    /// The ulong argument selects the manager's owner overload; an int would select the one for a
    /// single timer.
    /// </summary>
    public static void RemoveOwenTimer(ulong owen) => Timers.RemoveTimer(owen);
}
