using Morwen.App.Cli;
using YamlDotNet.RepresentationModel;

namespace Morwen.App.Hosting;

/// <summary>The app's part of the game's settings.yaml.</summary>
public sealed record GameSettings(string DefaultTour)
{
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
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new AppFailure($"{file}: the settings are a mapping of names to values");
        if (
            !root.Children.TryGetValue("defaultTour", out var tour)
            || tour is not YamlScalarNode { Value: { Length: > 0 } name }
        )
            throw new AppFailure($"{file}: 'defaultTour' names the tour to play when there is no display");
        return new GameSettings(name);
    }
}
