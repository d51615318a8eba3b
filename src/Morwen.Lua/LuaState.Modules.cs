using System.Runtime.InteropServices;
using System.Text;
using Morwen.Lua.Native;

namespace Morwen.Lua;

public sealed unsafe partial class LuaState
{
    private readonly List<Func<string, byte[]?>> moduleSources = [];
    private bool searcherInstalled;

    /// <summary>
    /// Lets <c>require</c> find modules through <paramref name="find"/>, which returns a module's source for
    /// its name as written, or null. Sources are asked in the order added, before the file system; the chunk
    /// is named after the module, so its errors read "Name:line:".
    /// </summary>
    public void AddModuleSource(Func<string, byte[]?> find)
    {
        moduleSources.Add(find);
        if (searcherInstalled)
            return;
        var top = Begin();
        try
        {
            Load("local searcher = ...; table.insert(package.searchers, 2, searcher)"u8, "=modules");
            LuaNative.lua_pushcclosure(current, &SearchModule, 0);
            Call(1, 0);
            searcherInstalled = true;
        }
        finally
        {
            LuaNative.lua_settop(current, top);
        }
    }

    [UnmanagedCallersOnly]
    private static int SearchModule(nint thread)
    {
        var state = FromThread(thread);
        var outer = state.Enter(thread);
        try
        {
            var name = LuaStack.ToText(thread, 1) ?? "";
            foreach (var find in state.moduleSources)
            {
                if (find(name) is not { } source)
                    continue;
                var status = LoadOn(thread, source, "=" + name);
                if (status != LuaStatus.Ok)
                    return LuaErrors.Raise(thread, new LuaScriptException(LuaStack.ToText(thread, -1) ?? name));
                LuaStack.PushText(thread, name);
                return 2;
            }
            LuaStack.PushText(thread, "\n\tno module '" + name + "' in the module sources");
            return 1;
        }
        catch (Exception e)
        {
            return LuaErrors.Raise(thread, e);
        }
        finally
        {
            state.Leave(outer);
        }
    }
}
