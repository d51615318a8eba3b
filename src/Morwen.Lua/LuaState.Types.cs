using Morwen.Lua.Native;

namespace Morwen.Lua;

// A class's global table stands for its type where a binding wants a Type (`obj:GetComponent(Image)`).
public sealed unsafe partial class LuaState
{
    private readonly Dictionary<nint, Type> typeOfProxy = [];
    private readonly Dictionary<Type, int> proxyOfType = [];

    /// <summary>The type whose class table is at <paramref name="index"/>; null for anything else.</summary>
    public static Type? ToType(nint thread, int index) =>
        LuaStack.TypeAt(thread, index) == LuaType.Table
        && FromThread(thread).typeOfProxy.TryGetValue((nint)LuaNative.lua_topointer(thread, index), out var type)
            ? type
            : null;

    /// <summary>Pushes the class table of <paramref name="type"/> (or of its nearest listed base); nil for null.</summary>
    public static void PushType(nint thread, Type? type)
    {
        var proxies = FromThread(thread).proxyOfType;
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (proxies.TryGetValue(at, out var reference))
            {
                LuaNative.lua_rawgeti(thread, LuaNative.RegistryIndex, reference);
                return;
            }
        }
        if (type is not null)
            throw new LuaBindingException($"{type.Name} is not reachable from scripts");
        LuaNative.lua_pushnil(thread);
    }
}
