using System.Text.Json.Nodes;
using Morwen.Lua;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Runtime.Shell.Client;

/// <summary>
/// Where a callback handed to the facade lives: a script function keeps the environment it came from, so
/// that it is never called once that environment is closed, and gets JSON as a table made in it; native code
/// gets the JSON object itself.
/// </summary>
internal readonly struct ScriptReceiver(Delegate callback)
{
    private readonly LuaState? environment = ScriptCallbacks.EnvironmentOf(callback);

    /// <summary>False for a script function whose environment has been closed.</summary>
    public bool CanCall => environment is null || environment.IsOpen;

    public object? Readable(JsonObject? json) =>
        json is null ? null
        : environment is null ? json
        : ScriptJson.ToTable(environment, json);
}
