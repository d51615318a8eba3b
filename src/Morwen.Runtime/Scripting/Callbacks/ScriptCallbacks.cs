using Morwen.Lua;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Scripting.Callbacks;

/// <summary>
/// Timers and listeners that scripts hand over. Each script function is wrapped with the environment it lives
/// in: once that environment is closed its timer ends and its listener is dropped, and neither is called again.
/// Native callbacks pass through unwrapped.
/// </summary>
internal static class ScriptCallbacks
{
    private static readonly HashSet<ScriptTimer> timers = [];
    private static readonly Dictionary<(uint Type, Delegate Callback), ScriptListener> listeners = [];

    /// <summary>The environment scripts run in now; set by the host whenever it makes one.</summary>
    internal static LuaState? Current { get; set; }

    /// <summary>Script timers and listeners still held.</summary>
    internal static int HeldCount => timers.Count + listeners.Count;

    /// <summary>The environment whose script function <paramref name="callback"/> calls; null for native code.</summary>
    internal static LuaState? EnvironmentOf(Delegate callback) =>
        Current is { IsOpen: true } env && env.Adapts(callback) ? env : null;

    /// <summary>Puts a timer on the global timer manager through <paramref name="add"/> and returns its id.</summary>
    internal static int AddTimer(Delegate? callback, Func<Func<bool>, int> add)
    {
        if (callback is null)
            return add(EndAtOnce);
        if (EnvironmentOf(callback) is not { } env)
            return add(Native(callback));
        var timer = new ScriptTimer(env, callback);
        timers.Add(timer);
        timer.Id = add(timer.Run);
        if (timer.Id <= 0)
            timers.Remove(timer);
        return timer.Id;
    }

    internal static void Forget(ScriptTimer timer) => timers.Remove(timer);

    internal static void AddListener(uint type, Action<object?>? callback)
    {
        if (callback is null)
            return;
        if (EnvironmentOf(callback) is not { } env)
        {
            NetEventDispatcher.AddListener(type, callback);
            return;
        }
        if (listeners.ContainsKey((type, callback)))
            return;
        var listener = new ScriptListener(env, type, callback);
        listeners[(type, callback)] = listener;
        NetEventDispatcher.AddListener<object?>(type, listener.Call);
    }

    internal static void RemoveListener(uint type, Action<object?>? callback)
    {
        if (callback is null)
            return;
        if (listeners.Remove((type, callback), out var listener))
            NetEventDispatcher.RemoveListener<object?>(type, listener.Call);
        else
            NetEventDispatcher.RemoveListener(type, callback);
    }

    internal static void Drop(ScriptListener listener)
    {
        listeners.Remove((listener.Type, listener.Callback));
        NetEventDispatcher.RemoveListener<object?>(listener.Type, listener.Call);
    }

    /// <summary>Ends every timer and drops every listener whose environment is closed; the teardown's last step.</summary>
    internal static void DropClosed()
    {
        var manager = NetSingle.GetSingle<NetTimerMgr>();
        foreach (var timer in timers.ToArray())
            if (!timer.Environment.IsOpen)
            {
                timers.Remove(timer);
                manager?.RemoveTimer(timer.Id);
            }
        foreach (var listener in listeners.Values.ToArray())
            if (!listener.Environment.IsOpen)
                Drop(listener);
    }

    /// <summary>Back to a fresh process: the environment closed and nothing held.</summary>
    internal static void Reset()
    {
        Current?.Dispose();
        Current = null;
        timers.Clear();
        listeners.Clear();
    }

    private static bool EndAtOnce() => false;

    private static Func<bool> Native(Delegate callback) =>
        callback switch
        {
            NetLuaUtils.AddLoopTimerCallback loop => () => loop(),
            NetLuaUtils.AddTimerCallback once => () =>
            {
                once();
                return false;
            },
            _ => throw new ArgumentException("not a timer callback", nameof(callback)),
        };
}
