using System.Text;
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Runtime.Scripting;

// Logging and the global event bus.
public static partial class NetLuaUtils
{
    /// <summary>Does nothing: ordinary script logging is switched off in the shipped game.</summary>
    public static void Log(object? msg) { }

    public static void LogWarning(object? msg) { }

    public static void LogError(object? msg) { }

    /// <summary>Writes <paramref name="msg"/> at error level.</summary>
    public static void Error(object? msg) => Engine.Diagnostics.Log.Error(msg?.ToString() ?? "null");

    /// <summary>Writes the first <paramref name="size"/> bytes as one line of decimal numbers, each followed by a blank.</summary>
    public static void Error(byte[]? msg, int size)
    {
        var count = msg is null ? 0 : Math.Clamp(size, 0, msg.Length);
        var text = new StringBuilder(count * 4);
        for (var i = 0; i < count; i++)
            text.Append(msg![i]).Append(' ');
        Engine.Diagnostics.Log.Error(text.ToString());
    }

    /// <summary>Adds a one-argument listener of event <paramref name="type"/>; a script's ends with its environment.</summary>
    public static void AddListener(uint type, Action<object?>? callback) => ScriptCallbacks.AddListener(type, callback);

    public static void RemoveListener(uint type, Action<object?>? callback) =>
        ScriptCallbacks.RemoveListener(type, callback);

    /// <summary>Sends event <paramref name="type"/> without a payload.</summary>
    public static void Dispatch(uint type) => NetEventDispatcher.Dispatch(type);

    /// <summary>Sends event <paramref name="type"/> with <paramref name="msg"/>; <c>NetEngineTools.Msg</c> is left alone.</summary>
    public static void Dispatch(uint type, object? msg) => NetEventDispatcher.Dispatch<object?>(type, msg);
}
