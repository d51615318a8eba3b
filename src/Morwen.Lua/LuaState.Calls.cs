using Morwen.Lua.Native;

namespace Morwen.Lua;

public sealed unsafe partial class LuaState
{
    /// <summary>
    /// Calls the function below <paramref name="arguments"/> values on the current thread, protected; leaves
    /// <paramref name="results"/> values (all of them for <see cref="LuaNative.MultipleResults"/>).
    /// </summary>
    internal void Call(int arguments, int results)
    {
        var status = LuaNative.lua_pcallk(current, arguments, results, 0, 0, 0);
        if (status != (int)LuaStatus.Ok)
            throw new LuaScriptException(PopErrorText());
    }

    private string PopErrorText()
    {
        var text = LuaStack.ToText(current, -1) ?? $"(error object is a {LuaStack.TypeAt(current, -1)} value)";
        LuaNative.lua_settop(current, -2);
        return text;
    }

    /// <summary>Pushes the value of global <paramref name="name"/>; runs no metamethod of the globals table.</summary>
    internal void PushGlobalRaw(string name)
    {
        LuaNative.lua_rawgeti(current, LuaNative.RegistryIndex, LuaNative.RegistryGlobals);
        LuaStack.PushText(current, name);
        LuaNative.lua_rawget(current, -2);
        LuaNative.lua_rotate(current, -2, 1);
        LuaNative.lua_settop(current, -2);
    }

    /// <summary>Sets a global from the value on top (popped), raw.</summary>
    internal void SetGlobalRaw(string name)
    {
        LuaNative.lua_rawgeti(current, LuaNative.RegistryIndex, LuaNative.RegistryGlobals);
        LuaStack.PushText(current, name);
        LuaNative.lua_pushvalue(current, -3);
        LuaNative.lua_rawset(current, -3);
        LuaNative.lua_settop(current, -3);
    }

    /// <summary>Replaces table and key on top with <c>table[key]</c>, through metamethods, protected.</summary>
    internal void GetProtected()
    {
        LuaNative.lua_rawgeti(current, LuaNative.RegistryIndex, getRef);
        LuaNative.lua_rotate(current, -3, 1);
        Call(2, 1);
    }

    /// <summary>Pops table, key and value and performs <c>table[key] = value</c>, protected.</summary>
    internal void SetProtected()
    {
        LuaNative.lua_rawgeti(current, LuaNative.RegistryIndex, setRef);
        LuaNative.lua_rotate(current, -4, 1);
        Call(3, 0);
    }

    /// <summary>The value of global <paramref name="name"/>; a function or table comes back as a handle.</summary>
    public object? GetGlobal(string name)
    {
        var top = Begin();
        try
        {
            PushGlobalRaw(name);
            return PopValue();
        }
        finally
        {
            LuaNative.lua_settop(current, top);
        }
    }

    public void SetGlobal(string name, object? value)
    {
        var top = Begin();
        try
        {
            PushValue(value);
            SetGlobalRaw(name);
        }
        finally
        {
            LuaNative.lua_settop(current, top);
        }
    }
}
