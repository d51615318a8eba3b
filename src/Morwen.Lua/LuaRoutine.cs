using System.Collections;
using Morwen.Lua.Native;

namespace Morwen.Lua;

/// <summary>
/// A script function run as a routine across frames: each step resumes its coroutine until the next
/// <c>coroutine.yield(value)</c>, whose value becomes <see cref="Current"/>. A script error ends the routine
/// and comes back as <see cref="LuaScriptException"/>.
/// </summary>
public sealed unsafe class LuaRoutine : IEnumerator, IDisposable
{
    private readonly LuaState state;
    private readonly int threadRef;
    private readonly nint thread;
    private bool finished;

    public LuaRoutine(LuaFunction function)
    {
        state = function.State;
        var top = state.BeginCall();
        var caller = state.Thread;
        thread = LuaNative.lua_newthread(caller);
        threadRef = LuaNative.luaL_ref(caller, LuaNative.RegistryIndex);
        function.Push();
        LuaNative.lua_xmove(caller, thread, 1);
        LuaStack.SetTop(caller, top);
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (finished || !state.IsOpen)
            return false;
        state.BeginCall();
        int results;
        var outer = state.Enter(thread);
        int status;
        try
        {
            status = LuaNative.lua_resume(thread, outer, 0, &results);
        }
        finally
        {
            state.Leave(outer);
        }
        if (status == (int)LuaStatus.Yield)
        {
            Current = results > 0 ? LuaState.ToValue(thread, -results) : null;
            LuaStack.SetTop(thread, LuaStack.Top(thread) - results);
            return true;
        }
        var error = status == (int)LuaStatus.Ok ? null : LuaStack.ToText(thread, -1) ?? "the routine failed";
        Dispose();
        return error is null ? false : throw new LuaScriptException(error);
    }

    public void Reset() => throw new NotSupportedException("a script routine runs once");

    /// <summary>Ends the routine early and lets Lua collect its thread.</summary>
    public void Dispose()
    {
        if (finished)
            return;
        finished = true;
        Current = null;
        if (state.IsOpen)
            LuaNative.luaL_unref(state.Thread, LuaNative.RegistryIndex, threadRef);
    }
}
