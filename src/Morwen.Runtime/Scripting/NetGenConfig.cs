using Morwen.Lua.Binding;

namespace Morwen.Runtime.Scripting;

/// <summary>
/// Everything scripts can reach, with its rights. Scripts reach no .NET type that is not listed in one of this
/// class's files: each file lists one area (engine kinds, core, scripting, shell, views, ...). The generated
/// <c>Register(state)</c> makes every listed type reachable from one Lua environment.
/// </summary>
[LuaBindings]
public static partial class NetGenConfig;
