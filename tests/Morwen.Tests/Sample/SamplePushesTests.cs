using Morwen.Lua;

namespace Morwen.Tests.Sample;

/// <summary>
/// The chat push that the online and chat screens bind on the one game connection, run against a stand-in
/// for the client that writes down what was bound and cleaned.
/// </summary>
public sealed class SamplePushesTests : IDisposable
{
    private readonly LuaState lua = new();

    public SamplePushesTests()
    {
        var module = File.ReadAllText(
            Path.Combine(Packer.SampleGamePackTests.SampleGame(), "scripts", "views", "pushes.lua")
        );
        lua.DoString(
            "Pushes = (function()\n"
                + module
                + "\nend)()\n"
                + """
                calls = ''
                net = {
                  OnBindingEvent = function(_, route) calls = calls .. 'bind ' .. route .. ';' end,
                  OnCleanEventListeners = function(_, route) calls = calls .. 'clean ' .. route .. ';' end,
                }
                chat, online = {}, {}
                """,
            "=pushes"
        );
    }

    public void Dispose() => lua.Dispose();

    [Theory]
    // The screen that opened the connection takes its push with it, once.
    [InlineData(
        "Pushes.Bind(net, chat, 'onChat', print); Pushes.Release(net, chat, 'onChat'); Pushes.Release(net, chat, 'onChat')",
        "bind onChat;clean onChat;"
    )]
    // A screen whose connection was replaced by another's leaves the newer push bound.
    [InlineData(
        "Pushes.Bind(net, chat, 'onChat', print); Pushes.Bind(net, online, 'onChat', print); Pushes.Release(net, chat, 'onChat')",
        "bind onChat;bind onChat;"
    )]
    [InlineData(
        "Pushes.Bind(net, chat, 'onChat', print); Pushes.Bind(net, online, 'onChat', print); Pushes.Release(net, chat, 'onChat'); Pushes.Release(net, online, 'onChat')",
        "bind onChat;bind onChat;clean onChat;"
    )]
    // A screen that never bound cleans nothing.
    [InlineData("Pushes.Release(net, online, 'onChat')", "")]
    public void A_gone_screen_unbinds_the_push_only_on_the_connection_it_opened(string steps, string expected)
    {
        lua.DoString(steps, "=steps");
        Assert.Equal(expected, lua.GetGlobal("calls"));
    }
}
