using Morwen.Lua;

namespace Morwen.Runtime.Scripting.Callbacks;

/// <summary>A script function listening to one event; it drops itself when its environment is closed.</summary>
internal sealed class ScriptListener(LuaState environment, uint type, Action<object?> callback)
{
    public LuaState Environment { get; } = environment;

    public uint Type { get; } = type;

    public Action<object?> Callback { get; } = callback;

    public void Call(object? msg)
    {
        if (Environment.IsOpen)
            Callback(msg);
        else
            ScriptCallbacks.Drop(this);
    }
}
