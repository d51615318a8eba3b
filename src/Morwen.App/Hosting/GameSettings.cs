/*
 * Turns the settings file in the game folder into one checked object. Read loads the YAML, takes
 * the root mapping of its first document and hands it to ReadLaunch, PlatformSettings and
 * GameServerSettings, which each pick out their own section. The tour name and the launch section
 * are required, and a bad value there ends in an AppFailure naming the file; the platform and
 * gameServer sections may be absent. The launch object stays mutable: UpdateSource later rewrites
 * its version address when it starts a local update server.
 */
using Morwen.App.Cli;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Platform;
using YamlDotNet.RepresentationModel;

namespace Morwen.App.Hosting;

/// <summary>The app's part of the game's settings.yaml: the default tour, the launch settings and the platform keys.</summary>
public sealed record GameSettings(string DefaultTour, NetGameHeadCode Launch, PlatformKeys Platform)
{
    public const string LaunchSection = "launch";

    /// <summary>The game server to talk to; the local one unless the settings name another.</summary>
    public GameServerSettings GameServer { get; init; } = GameServerSettings.Local;

    public static GameSettings Read(string gameDir)
    {
        var file = Path.Combine(gameDir, GameFolders.SettingsFile);
        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(file);
            stream.Load(reader);
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            throw new AppFailure($"{file}:{e.Start.Line}: {e.Message}");
        }
        // An empty file yields no documents, so the count is checked before the first is indexed;
        // later documents are ignored.
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new AppFailure($"{file}: the settings are a mapping of names to values");
        if (
            !root.Children.TryGetValue("defaultTour", out var tour)
            || tour is not YamlScalarNode { Value: { Length: > 0 } name }
        )
            throw new AppFailure($"{file}: 'defaultTour' names the tour to play when there is no display");
        return new GameSettings(name, ReadLaunch(file, root), PlatformSettings.Read(root))
        {
            GameServer = GameServerSettings.Read(file, root),
        };
    }

    // Every launch value is required: a missing key or address would only show much later, as a failed update.
    private static NetGameHeadCode ReadLaunch(string file, YamlMappingNode root)
    {
        if (!root.Children.TryGetValue(LaunchSection, out var node) || node is not YamlMappingNode launch)
            throw new AppFailure($"{file}: '{LaunchSection}' holds the launch settings (version, addresses, keys)");
        // The flag excuses an empty value, not an absent key: 'preVersionAddress' must be present
        // even when blank. A list or mapping under a key fails like a missing one.
        string Text(string key, bool mayBeEmpty = false)
        {
            if (launch.Children.TryGetValue(key, out var value) && value is YamlScalarNode { Value: { } text })
                if (mayBeEmpty || text.Length > 0)
                    return text;
            throw new AppFailure($"{file}:{launch.Start.Line}: '{LaunchSection}.{key}' is missing or empty");
        }
        var channel = Text("channel");
        // The default integer style applies: "7" and "-1" pass, while "1.5" or a number beyond the
        // int range is refused.
        if (!int.TryParse(channel, out var channelNumber))
            throw new AppFailure($"{file}:{launch.Start.Line}: '{LaunchSection}.channel' is a whole number");
        return new NetGameHeadCode
        {
            Channel = channelNumber,
            Version = Text("version"),
            HeadCodePassword = Text("dataKey"),
            HeadCodeWebUrl = Text("versionAddress"),
            HeadCodePreWebUrl = Text("preVersionAddress", mayBeEmpty: true),
            GameVersionKey = Text("versionPreferenceKey"),
        };
    }
}
