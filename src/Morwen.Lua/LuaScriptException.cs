namespace Morwen.Lua;

/// <summary>A Lua error that reached C#: a failed chunk, or an error raised by a script function we called.</summary>
public sealed class LuaScriptException(string message) : Exception(message);
