namespace Morwen.Lua.Native;

/// <summary>Results of loading and protected calls.</summary>
internal enum LuaStatus
{
    Ok = 0,
    Yield = 1,
    RuntimeError = 2,
    SyntaxError = 3,
    MemoryError = 4,
    HandlerError = 5,
}
