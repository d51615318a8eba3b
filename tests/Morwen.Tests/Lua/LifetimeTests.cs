/*
 * Checks what keeps objects alive across the .NET heap and the Lua heap: function handles taken by
 * C#, C# objects handed to scripts, and a cycle through both. The collection tests make their
 * reference inside a helper that is not inlined, drop the script's global, run both collectors in
 * a chosen order and then look through a weak table or a WeakReference. One more test closes the
 * state and calls the delegate and the interface that were made from its values.
 */
using System.Runtime.CompilerServices;
using Morwen.Lua;

namespace Morwen.Tests.Lua;

public sealed class LifetimeTests
{
    [Fact]
    public void A_finalised_handle_lets_lua_collect_its_function_at_the_next_call()
    {
        using var lua = new LuaState();
        // The table has weak values, so watch[1] does not itself keep the function. Only the
        // global f and the handle taken next do.
        lua.DoString("watch = setmetatable({}, { __mode = 'v' }); watch[1] = function() end; f = watch[1]", "=m");
        TakeAndDrop(lua);
        lua.DoString("f = nil", "=m");

        // The handle's finaliser must have run before Lua collects, or the handle would still hold
        // the function and watch[1] would not be nil.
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

        // Lua goes first here: its userdata for the counter has to go before the .NET collector
        // can free the counter.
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
        // The global a holds the userdata through this collection, so handing over the counter
        // again must find it. rawequal ignores __eq, so true means one userdata and not two that
        // compare equal.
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

        // Passes by returning without an exception. The interface calls below likewise give the
        // default of their return type: 0 for int, null for string.
        listener(3);

        Assert.Equal(0, answer.Answer(7));
        Assert.Null(answer.Describe(7));
    }

    [Fact]
    public void A_finished_object_whose_script_listener_holds_it_back_is_freed_once_let_go_of()
    {
        using var lua = new LuaState();
        TestBindings.Register(lua);
        var kept = new Counter { IsDestroyed = true };
        lua.SetGlobal("kept", kept);
        var weak = HandOverInCycle(lua);
        lua.DoString("c = nil", "=m");
        Collect(lua);
        // The object keeps the script function, which keeps the table that keeps the object's userdata.
        Assert.True(IsAlive(weak));

        // Two match: kept, and the counter from the cycle, which was marked destroyed too.
        Assert.Equal(2, lua.LetGoOf(static value => value is Counter { IsDestroyed: true }));
        // What Lua releases at the end of one round can only be collected by .NET in the next,
        // hence two rounds.
        Collect(lua);
        Collect(lua);

        Assert.False(IsAlive(weak));
        // One that something else still keeps is still itself to scripts.
        var error = Assert.Throws<LuaScriptException>(() => lua.DoString("kept:Add(1)", "=m"));
        Assert.Equal("m:1: the Counter is destroyed", error.Message);
        // Without this the JIT may treat kept as dead after its last use above, and a collection
        // could free it before the script asks for it.
        GC.KeepAlive(kept);
    }

    // Apart, so that no hidden local of the test keeps the target.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference<Counter> weak) => weak.TryGetTarget(out _);

    private static void Collect(LuaState lua)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        lua.CollectGarbage();
    }

    /// <summary>A destroyed counter whose change listener, a script function, holds a table that holds the counter.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Counter> HandOverInCycle(LuaState lua)
    {
        var counter = new Counter();
        lua.SetGlobal("c", counter);
        // The closure captures holder, and holder.c is the userdata, which closes the cycle
        // counter, function, table, userdata, counter.
        lua.DoString("local holder = { c = c }; c.OnChange = function(v) holder.seen = v end", "=m");
        counter.IsDestroyed = true;
        return new WeakReference<Counter>(counter);
    }

    /// <summary>
    /// The handle is unreachable once this returns; inlined, it could stay in the test's frame and
    /// never be finalised during the test.
    /// </summary>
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
