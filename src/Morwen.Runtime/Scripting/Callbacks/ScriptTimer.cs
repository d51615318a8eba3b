using Morwen.Lua;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Scripting.Callbacks;

/// <summary>A script function run by a timer: a loop callback says whether to go on, a one-shot runs once.</summary>
internal sealed class ScriptTimer(LuaState environment, Delegate callback) : IReleasedTimerCallback
{
    public LuaState Environment { get; } = environment;

    public int Id { get; set; }

    /// <summary>The timer's callback: false ends the timer, and always once its environment is closed.</summary>
    public bool Run()
    {
        var keep = false;
        try
        {
            if (!Environment.IsOpen)
                return false;
            if (callback is NetLuaUtils.AddLoopTimerCallback loop)
                keep = loop();
            else
                ((NetLuaUtils.AddTimerCallback)callback)();
            return keep;
        }
        finally
        {
            if (!keep)
                ScriptCallbacks.Forget(this);
        }
    }

    /// <summary>Removed before it finished (by id or with its owner): the script function is let go.</summary>
    public void OnTimerReleased() => ScriptCallbacks.Forget(this);
}
