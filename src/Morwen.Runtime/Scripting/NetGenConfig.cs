using Morwen.Lua.Binding;
using Morwen.Runtime.Core.Crypto;

namespace Morwen.Runtime.Scripting;

/// <summary>
/// Everything scripts can reach, with its rights. Scripts reach no .NET type that is not listed in one of this
/// class's files: each file lists one area (engine kinds, core, scripting, shell, views, ...). The generated
/// <c>Register(state)</c> makes every listed type reachable from one Lua environment.
/// </summary>
[LuaBindings]
[LuaExpose(typeof(ZuTools), Methods = "Md5String, MD5Encrypt32, MD5Encrypt64, SHA5Value, AesDecrypt, AesEncrypt")]
public static partial class NetGenConfig;
