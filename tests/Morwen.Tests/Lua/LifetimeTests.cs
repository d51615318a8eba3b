using System.Runtime.CompilerServices;
using Morwen.Lua;

namespace Morwen.Tests.Lua;

public sealed class LifetimeTests
{
    [Fact]
    public void A_finalised_handle_lets_lua_collect_its_function_at_the_next_call()
    {
        using var lua = new LuaState();
        lua.DoString("watch = setmetatable({}, { __mode = 'v' }); watch[1] = function() end; f = watch[1]", "=m");
        TakeAndDrop(lua);
        lua.DoString("f = nil", "=m");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        lua.CollectGarbage();

        lua.DoString("gone = watch[1] == nil", "=m");
        Assert.Equal(true, lua.GetGlobal("gone"));
    }

    [Fact]
    public void An_object_that_scripts_let_go_of_is_no_longer_held()
    {
        using var lua = new LuaState();
        TestBindings.Register(lua);
        var weak = HandOver(lua);
        lua.DoString("c = nil", "=m");

        lua.CollectGarbage();
        GC.Collect();

        Assert.False(weak.TryGetTarget(out _));
    }

    [Fact]
    public void One_object_is_one_userdata_while_scripts_hold_it()
    {
        using var lua = new LuaState();
        TestBindings.Register(lua);
        var counter = new Counter();
        lua.SetGlobal("a", counter);
        lua.CollectGarbage();
        lua.SetGlobal("b", counter);

        lua.DoString("same = rawequal(a, b)", "=m");

        Assert.Equal(true, lua.GetGlobal("same"));
    }

    [Fact]
    public void Functions_and_tables_of_a_closed_state_answer_nothing_when_native_code_calls_them()
    {
        var lua = new LuaState();
        TestBindings.Register(lua);
        lua.DoString("calls = 0; listener = function(v) calls = calls + v end", "=m");
        lua.DoString(
            "answer = { Answer = function(self, v) return v end, Describe = function(self, v) return 'x' end }",
            "=m"
        );
        var listener = TestBindings.Present<Action<int>>(lua.GetGlobal("listener")!)!;
        var answer = TestBindings.Present<ICounterAnswer>(lua.GetGlobal("answer")!)!;
        listener(2);
        lua.Dispose();

        listener(3);

        Assert.Equal(0, answer.Answer(7));
        Assert.Null(answer.Describe(7));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void TakeAndDrop(LuaState lua) => Assert.IsType<LuaFunction>(lua.GetGlobal("f"));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Counter> HandOver(LuaState lua)
    {
        var counter = new Counter();
        lua.SetGlobal("c", counter);
        return new WeakReference<Counter>(counter);
    }
}
