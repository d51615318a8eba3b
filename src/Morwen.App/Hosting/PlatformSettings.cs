using Morwen.Runtime.Shell.Platform;
using YamlDotNet.RepresentationModel;

namespace Morwen.App.Hosting;

/// <summary>
/// The optional <c>platform</c> section of the game's settings: the web helpers' identification and the
/// analytics key. They live in the settings, never in the program; a missing value is sent empty.
/// </summary>
public static class PlatformSettings
{
    public const string Section = "platform";

    public static PlatformKeys Read(YamlMappingNode root)
    {
        if (!root.Children.TryGetValue(Section, out var node) || node is not YamlMappingNode platform)
            return new PlatformKeys();
        string Text(string key) =>
            platform.Children.TryGetValue(key, out var value) && value is YamlScalarNode { Value: { } text }
                ? text
                : "";
        return new PlatformKeys
        {
            WebAppId = Text("webAppId"),
            WebBizId = Text("webBizId"),
            PostTimestamp = Text("postTimestamp"),
            PostSign = Text("postSign"),
            GetTimestamp = Text("getTimestamp"),
            GetSign = Text("getSign"),
            AnalyticsAppKey = Text("analyticsAppKey"),
            ActionPointUrl = Text("actionPointUrl"),
        };
    }
}
