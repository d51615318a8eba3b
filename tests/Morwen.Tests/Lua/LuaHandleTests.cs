/*
 * Tests the handles that C# gets for Lua functions and tables: their identity, the conversion of
 * values that pass through them, and what ends their use. Each test opens a LuaState of its own,
 * so globals and handles do not carry over from one to another.
 */
using Morwen.Lua;

namespace Morwen.Tests.Lua;

public sealed class LuaHandleTests
{
    [Fact]
    public void The_same_function_gives_the_same_handle_and_another_function_another()
    {
        using var lua = new LuaState();
        lua.DoString("f = function() end; g = function() end", "=m");

        var first = lua.GetGlobal("f");

        Assert.Same(first, lua.GetGlobal("f"));
        Assert.NotSame(first, lua.GetGlobal("g"));
    }

    [Fact]
    public void A_function_handle_calls_with_arguments_and_returns_every_result()
    {
        using var lua = new LuaState();
        lua.DoString("function f(a, b) return a + b, a .. b end", "=m");
        var f = Assert.IsType<LuaFunction>(lua.GetGlobal("f"));

        // The arguments must arrive as Lua integers: 2 + 3 is then 5L and 2 .. 3 is "23", where
        // floats would give 5.0 and "2.03.0".
        Assert.Equal(new object?[] { 5L, "23" }, f.Call(2, 3));
    }

    [Fact]
    public void A_table_made_from_csharp_is_an_ordinary_table_to_scripts()
    {
        using var lua = new LuaState();
        var inner = lua.NewTable(2, 0);
        // The keys 1 and 2 form a Lua sequence, which is why #t.list is 2 in the script below.
        inner.Set(1L, "a");
        inner.Set(2L, 2.5);
        var outer = lua.NewTable();
        outer.Set("list", inner);
        outer.Set("n", 7L);
        lua.SetGlobal("t", outer);

        lua.DoString("r = #t.list .. ',' .. t.list[1] .. ',' .. t.list[2] .. ',' .. math.type(t.n)", "=m");

        Assert.Equal("2,a,2.5,integer", lua.GetGlobal("r"));
    }

    [Fact]
    public void A_handle_refuses_to_work_once_its_state_is_closed()
    {
        // There is no using here, because closing the state is a step of the test.
        var lua = new LuaState();
        lua.DoString("function f() end", "=m");
        var f = Assert.IsType<LuaFunction>(lua.GetGlobal("f"));
        Assert.True(f.IsOpen);

        lua.Dispose();

        Assert.False(f.IsOpen);
        Assert.Throws<ObjectDisposedException>(() => f.Call());
    }

    [Fact]
    public void A_disposed_handle_is_replaced_by_a_fresh_one_for_the_same_function()
    {
        using var lua = new LuaState();
        lua.DoString("function f() return 7 end", "=m");
        var first = Assert.IsType<LuaFunction>(lua.GetGlobal("f"));

        // This gives up the handle only. The global f still keeps the function, so the second
        // handle can call it and get 7.
        first.Dispose();
        var second = Assert.IsType<LuaFunction>(lua.GetGlobal("f"));

        Assert.NotSame(first, second);
        Assert.Equal(new object?[] { 7L }, second.Call());
    }

    [Fact]
    public void Errors_raised_by_a_called_function_come_back_with_its_line()
    {
        using var lua = new LuaState();
        // The leading = makes Lua use the rest of the chunk name as it stands, and error is on the
        // second line, hence "Mod:2:".
        lua.DoString("function f()\n  error('nope')\nend", "=Mod");
        var f = Assert.IsType<LuaFunction>(lua.GetGlobal("f"));

        Assert.Equal("Mod:2: nope", Assert.Throws<LuaScriptException>(() => f.Call()).Message);
    }
}
