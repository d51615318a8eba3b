namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// The identification that the web helpers and analytics send, read from the game's settings at start-up so
/// that no key is built into the program. Empty values are sent as they are.
/// </summary>
public sealed record PlatformKeys
{
    /// <summary>The web API's application id (32 lowercase hexadecimal characters).</summary>
    public string WebAppId { get; init; } = "";

    /// <summary>The web API's business id (10 digits).</summary>
    public string WebBizId { get; init; } = "";

    /// <summary>Millisecond time stamp and its signature sent with JSON posts.</summary>
    public string PostTimestamp { get; init; } = "";
    public string PostSign { get; init; } = "";

    /// <summary>Millisecond time stamp and its signature sent with JSON gets.</summary>
    public string GetTimestamp { get; init; } = "";
    public string GetSign { get; init; } = "";

    /// <summary>The general analytics service's app key (24 lowercase hexadecimal characters).</summary>
    public string AnalyticsAppKey { get; init; } = "";

    /// <summary>Where action points go; empty keeps the bridge's default.</summary>
    public string ActionPointUrl { get; init; } = "";
}
