using Morwen.Engine.Mathematics;

namespace Morwen.App.Cli;

/// <summary>The shared options as given; null where the user left one out.</summary>
public sealed record RunSettings
{
    public string? GameDir { get; init; }
    public string? DataDir { get; init; }
    public Vector2Int? Size { get; init; }
    public long? Seed { get; init; }
}
