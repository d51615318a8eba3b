using System.Runtime.InteropServices;
using System.Text;
using Morwen.Lua.Native;

namespace Morwen.Lua;

public sealed unsafe partial class LuaState
{
    /// <summary>
    /// Written in Lua so that nothing on the C# side ever raises: the error table's <c>__close</c> calls
    /// <c>error</c>, <c>print</c> converts its arguments (which may run <c>__tostring</c>) before our writer sees
    /// one text, and table reads and writes that may reach metamethods run here under a protected call.
    /// </summary>
    private const string Prelude = """
        local write = ...
        local error, select, tostring, concat, setmetatable = error, select, tostring, table.concat, setmetatable
        local raiser = { __close = function(e) error(e.message, 0) end }
        print = function(...)
          local parts = {}
          for i = 1, select('#', ...) do parts[i] = tostring((select(i, ...))) end
          write(concat(parts, '\t'))
        end
        local function get(t, k) return t[k] end
        local function set(t, k, v) t[k] = v end
        return raiser, get, set, setmetatable({}, { __mode = 'v' })
        """;

    private int raiserRef;
    private int getRef;
    private int setRef;

    /// <summary>Weak table from object slot to its userdata, so one object is one userdata while it lives.</summary>
    private int userdataCacheRef;

    private void InstallPrelude()
    {
        Load(Encoding.UTF8.GetBytes(Prelude), "=prelude");
        LuaNative.lua_pushcclosure(main, &Write, 0);
        Call(1, 4);
        userdataCacheRef = LuaNative.luaL_ref(main, LuaNative.RegistryIndex);
        setRef = LuaNative.luaL_ref(main, LuaNative.RegistryIndex);
        getRef = LuaNative.luaL_ref(main, LuaNative.RegistryIndex);
        raiserRef = LuaNative.luaL_ref(main, LuaNative.RegistryIndex);
    }

    /// <summary>Pushes the table whose closing raises a Lua error; used by <see cref="LuaErrors"/>.</summary>
    internal void PushRaiserMetatable(nint thread) => LuaNative.lua_rawgeti(thread, LuaNative.RegistryIndex, raiserRef);

    [UnmanagedCallersOnly]
    private static int Write(nint thread)
    {
        try
        {
            var state = FromThread(thread);
            state.Output.WriteLine(LuaStack.ToText(thread, 1) ?? "");
            return 0;
        }
        catch (Exception e)
        {
            return LuaErrors.Raise(thread, e);
        }
    }
}
