using System.Text;
using Morwen.Lua.Native;

namespace Morwen.Lua;

/// <summary>
/// Raising a Lua error from C# would jump over our frames, skipping their <c>finally</c> blocks. Instead a stub
/// leaves a to-be-closed table on its stack and returns; Lua closes it as the stub returns and its
/// <c>__close</c>, written in Lua, raises the error.
/// </summary>
public static unsafe class LuaErrors
{
    /// <summary>Arranges for <paramref name="message"/> to be raised at the calling script line; returns the stub's result count.</summary>
    public static int Raise(nint thread, string message) => Raise(thread, message, located: false);

    private static int Raise(nint thread, string message, bool located)
    {
        var state = LuaState.FromThread(thread);
        LuaNative.lua_checkstack(thread, 4);
        var where = "";
        if (!located)
        {
            // Level 1 is the script function that called the stub.
            LuaNative.luaL_where(thread, 1);
            where = LuaStack.ToText(thread, -1) ?? "";
            LuaNative.lua_settop(thread, -2);
        }
        LuaNative.lua_createtable(thread, 0, 1);
        LuaStack.PushText(thread, "message");
        LuaStack.PushText(thread, where + message);
        LuaNative.lua_rawset(thread, -3);
        state.PushRaiserMetatable(thread);
        LuaNative.lua_setmetatable(thread, -2);
        LuaNative.lua_toclose(thread, -1);
        return 0;
    }

    /// <summary>
    /// Raises an exception caught in a stub. A script error that passed through C# goes on unchanged (it names
    /// its own line); binding errors keep their text, and others name their kind.
    /// </summary>
    public static int Raise(nint thread, Exception error) =>
        error switch
        {
            LuaScriptException => Raise(thread, error.Message, located: true),
            LuaBindingException => Raise(thread, error.Message, located: false),
            _ => Raise(thread, Describe(error), located: false),
        };

    private static string Describe(Exception error) =>
        new StringBuilder(error.GetType().Name).Append(": ").Append(error.Message).ToString();
}
