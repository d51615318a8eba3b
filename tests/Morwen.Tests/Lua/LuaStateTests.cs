/*
 * Runs small chunks in a fresh LuaState and checks what comes out of it: printed text, globals
 * read back, and script errors as LuaScriptException. The cases cover errors raised by the parser,
 * by running code and inside metamethods, and text that is not ASCII.
 */
using Morwen.Lua;

namespace Morwen.Tests.Lua;

public sealed class LuaStateTests
{
    [Fact]
    public void Print_writes_tab_separated_converted_arguments_to_the_set_writer()
    {
        using var lua = new LuaState();
        var output = new StringWriter();
        lua.Output = output;

        lua.DoString(
            "print('héllo', 1, 2.5, nil, true, setmetatable({}, { __tostring = function() return 'T' end }))",
            "=main"
        );

        Assert.Equal("héllo\t1\t2.5\tnil\ttrue\tT" + Environment.NewLine, output.ToString());
    }

    [Theory]
    [InlineData("local x = 1\nerror('boom')", "Game:2: boom")]
    [InlineData("x = = 1", "Game:1:")]
    public void Chunk_errors_name_the_module_and_line(string code, string expected)
    {
        using var lua = new LuaState();

        var error = Assert.Throws<LuaScriptException>(() => lua.DoString(code, "=Game"));

        Assert.StartsWith(expected, error.Message);
    }

    [Fact]
    public void A_tostring_error_inside_print_is_a_script_error_and_the_state_stays_usable()
    {
        using var lua = new LuaState();
        lua.Output = TextWriter.Null;

        // Level 0 tells error to add no position, so the message is exactly "bad".
        var error = Assert.Throws<LuaScriptException>(() =>
            lua.DoString("print(setmetatable({}, { __tostring = function() error('bad', 0) end }))", "=m")
        );

        Assert.Equal("bad", error.Message);
        // The failed print must leave nothing behind that upsets a later chunk.
        lua.DoString("x = 41 + 1", "=m");
        Assert.Equal(42L, lua.GetGlobal("x"));
    }

    [Fact]
    public void Table_access_runs_metamethods_and_their_errors_come_back_as_exceptions()
    {
        using var lua = new LuaState();
        // The table is empty, so each read falls through to __index: "hi" gives "hi!", and "bad"
        // raises.
        lua.DoString(
            "t = setmetatable({}, { __index = function(_, k) if k == 'bad' then error('no ' .. k, 0) end return k .. '!' end })",
            "=m"
        );
        var table = Assert.IsType<LuaTable>(lua.GetGlobal("t"));

        Assert.Equal("hi!", table["hi"]);
        Assert.Equal("no bad", Assert.Throws<LuaScriptException>(() => table["bad"]).Message);
    }

    [Fact]
    public void Texts_cross_as_utf8_both_ways()
    {
        using var lua = new LuaState();
        lua.SetGlobal("s", "龙 and dragon");

        lua.DoString("n = #s; t = s .. '龍'", "=m");

        // # counts bytes: the first character takes 3 in UTF-8 and " and dragon" takes 11, which
        // makes 14.
        Assert.Equal(14L, lua.GetGlobal("n"));
        Assert.Equal("龙 and dragon龍", lua.GetGlobal("t"));
    }
}
