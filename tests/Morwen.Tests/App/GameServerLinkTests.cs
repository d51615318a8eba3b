/*
 * Opens a game server link from settings and checks what follows: settings that name no server
 * start a local one, a named server is only handed on, and either way the address appears in the
 * static NetServerAddress. The first test reads it through Lua, using a script host that lives as
 * long as the test instance.
 */
using Morwen.App.Hosting;
using Morwen.Lua;
using Morwen.Runtime.Shell.Client;
using Morwen.Tests.Scripting;

namespace Morwen.Tests.App;

public sealed class GameServerLinkTests : IDisposable
{
    private readonly ScriptHostScope scope = new(new FakeModuleAssets());

    public void Dispose() => scope.Dispose();

    private string Read(string expression)
    {
        // The expression is assigned to a Lua global and fetched from there. Callers wrap booleans
        // in Lua's tostring to get "true", since .NET writes "True".
        scope.Env.DoString("read = " + expression, "=read");
        return Convert.ToString(scope.Env.GetGlobal("read"), System.Globalization.CultureInfo.InvariantCulture)!;
    }

    [Fact]
    public void With_no_server_named_a_local_one_runs_and_scripts_read_its_loopback_address()
    {
        using (var link = GameServerLink.Open(GameServerSettings.Local))
        {
            Assert.NotNull(link.Local);
            Assert.Equal(
                $"127.0.0.1:{link.Local!.Port}",
                Read("NetServerAddress.Host .. ':' .. NetServerAddress.Port")
            );
            Assert.Equal("true", Read("tostring(NetServerAddress.IsKnown)"));
            // Scripts reach the connection facade through the registry by its class table.
            Assert.Equal("true", Read("tostring(NetSingle.GetManager(NetClientCore) ~= nil)"));
        }
        // Scripts may read the address but not assign it.
        Assert.Throws<LuaScriptException>(() => scope.Env.DoString("NetServerAddress.Port = 1", "=write"));
    }

    [Fact]
    public void A_named_server_is_handed_on_and_no_local_one_starts()
    {
        using var link = GameServerLink.Open(new GameServerSettings("game.example.test", 3010));
        Assert.Null(link.Local);
        Assert.Equal(("game.example.test", 3010), (NetServerAddress.Host, NetServerAddress.Port));
    }
}
