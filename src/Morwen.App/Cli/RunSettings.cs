using Morwen.Engine.Mathematics;

namespace Morwen.App.Cli;

/// <summary>The shared options as given; null where the user left one out.</summary>
public sealed record RunSettings
{
    public string? GameDir { get; init; }
    public string? DataDir { get; init; }
    public Vector2Int? Size { get; init; }
    public long? Seed { get; init; }

    /// <summary>The folder the local update server serves; by default the one beside the pack.</summary>
    public string? UpdateDir { get; init; }

    /// <summary>Off-screen runs give consent unless asked to show the consent panel.</summary>
    public bool AskConsent { get; init; }
}
