/*
 * Writes settings text to a folder in the temp directory and reads it back with GameSettings.Read,
 * and reads the sample game's settings too. One complete launch section serves both the test of
 * values and the failing cases, which each cut one setting out of it.
 */
using Morwen.App.Cli;
using Morwen.App.Hosting;

namespace Morwen.Tests.App;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The closing quotes' indentation is stripped, so the settings under launch keep two leading
    /// spaces, which the removal cases have to match exactly. The last setting has no line break
    /// after it, so its case has none either.
    /// </summary>
    private const string Launch = """
        defaultTour: login
        launch:
          channel: 2
          version: 0.3.15
          versionAddress: http://127.0.0.1:8480/
          preVersionAddress: ""
          versionPreferenceKey: Installed
          dataKey: abcdefghijklmnop
        """;

    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "morwen-settings-" + Guid.NewGuid().ToString("N")
    );

    private GameSettings ReadWith(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, GameFolders.SettingsFile), text);
        return GameSettings.Read(folder);
    }

    [Fact]
    public void The_launch_section_gives_every_launch_setting()
    {
        var launch = ReadWith(Launch).Launch;
        Assert.Equal(2, launch.Channel);
        Assert.Equal("0.3.15", launch.Version);
        Assert.Equal("http://127.0.0.1:8480/", launch.HeadCodeWebUrl);
        // An empty address counts as given and reads as an empty string; it is not reported as
        // missing.
        Assert.Equal("", launch.HeadCodePreWebUrl);
        Assert.Equal("Installed", launch.GameVersionKey);
        Assert.Equal("abcdefghijklmnop", launch.HeadCodePassword);
    }

    [Theory]
    [InlineData("  dataKey: abcdefghijklmnop", "launch.dataKey")]
    [InlineData("  channel: 2\n", "launch.channel")]
    [InlineData("  versionAddress: http://127.0.0.1:8480/\n", "launch.versionAddress")]
    public void A_missing_launch_setting_is_named(string removed, string named)
    {
        // A removed string that matched nothing would leave the text complete, and the test would
        // fail because nothing is thrown.
        var failure = Assert.Throws<AppFailure>(() => ReadWith(Launch.Replace(removed, "")));
        Assert.Contains(named, failure.Message);
    }

    [Fact]
    public void The_sample_games_settings_read()
    {
        var settings = GameSettings.Read(Packer.SampleGamePackTests.SampleGame());
        Assert.NotEmpty(settings.Launch.HeadCodePassword);
    }

    public void Dispose()
    {
        // The sample game's test never creates this folder, and deleting a missing one throws.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
