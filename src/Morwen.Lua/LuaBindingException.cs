namespace Morwen.Lua;

/// <summary>
/// Thrown inside a binding stub when a script passes something the binding cannot take; the stub turns it into
/// a Lua error at the script's line.
/// </summary>
public sealed class LuaBindingException(string message) : Exception(message);
