/*
 * Checks which folder is chosen for player data on each system, and that an override replaces it.
 * The system, the variable lookup and the home folder are passed in, so every row runs on any
 * machine.
 */
using Morwen.Engine.Storage;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Storage;

public sealed class PlayerFolderTests
{
    [Theory]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME", "/data", "/data/Morwen")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME", "relative", "/home/p/.local/share/Morwen")]
    [InlineData(HostSystem.Linux, "", "", "/home/p/.local/share/Morwen")]
    [InlineData(HostSystem.Windows, "APPDATA", "/roaming", "/roaming/Morwen")]
    [InlineData(HostSystem.Windows, "", "", "/home/p/AppData/Roaming/Morwen")]
    [InlineData(HostSystem.MacOS, "XDG_DATA_HOME", "/data", "/home/p/Library/Application Support/Morwen")]
    public void The_player_folder_is_the_systems_usual_per_user_place(
        HostSystem system,
        string variable,
        string value,
        string expected
    )
    {
        var path = PlayerFolder.DefaultFor(system, name => name == variable ? value : null, "/home/p");
        // Paths may be joined with the separator of the machine running the test, so both kinds
        // are made equal.
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Fact]
    public void An_override_wins_until_it_is_cleared()
    {
        using var game = TestGame.Start();
        Assert.Equal(game.PlayerFolderPath, PlayerFolder.Path);
        PlayerFolder.Override(null);
        Assert.EndsWith(PlayerFolder.ApplicationName, PlayerFolder.Path);
    }
}
