/*
 * Tests require against a module source given as a C# callback that returns UTF-8 code by module
 * name. xUnit builds the class anew for each case, so each starts with an unused state and an
 * empty list of asked names.
 */
using System.Text;
using Morwen.Lua;

namespace Morwen.Tests.Lua;

public sealed class ModuleTests : IDisposable
{
    private readonly LuaState lua = new();
    private readonly List<string> asked = [];

    public ModuleTests() =>
        lua.AddModuleSource(name =>
        {
            asked.Add(name);
            // A null answer means that this source lacks the module, and require then fails with
            // "not found" at the line of the caller.
            return name switch
            {
                "Game" => Encoding.UTF8.GetBytes("Game = { New = function() return 'game' end }\nreturn Game"),
                "Broken" => Encoding.UTF8.GetBytes("local x = 1\nerror('broken at load')"),
                "Bad" => Encoding.UTF8.GetBytes("x = = 1"),
                _ => null,
            };
        });

    public void Dispose() => lua.Dispose();

    [Fact]
    public void Require_reads_a_module_once_and_returns_the_same_value()
    {
        lua.DoString("local a = require 'Game'; local b = require 'Game'; same = a == b; made = Game.New()", "=chunk");

        Assert.Equal((true, "game"), (lua.GetGlobal("same"), lua.GetGlobal("made")));
        // One entry for two require calls shows that the second was answered without asking the
        // source again.
        Assert.Equal(["Game"], asked);
    }

    /// <summary>
    /// Errors within a module carry that module's name and line, while a missing module is reported
    /// against the chunk that asked for it.
    /// </summary>
    [Theory]
    [InlineData("require 'Broken'", "Broken:2: broken at load")]
    [InlineData("require 'Bad'", "Bad:1:")]
    [InlineData("require 'Nope'", "chunk:1: module 'Nope' not found")]
    public void Module_errors_name_the_module_and_line(string code, string start)
    {
        var error = Assert.Throws<LuaScriptException>(() => lua.DoString(code, "=chunk"));

        Assert.StartsWith(start, error.Message);
    }
}
