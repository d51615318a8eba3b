using Morwen.Engine.Scene;

namespace Morwen.Tests.Core.Tools;

/// <summary>A component to look for in trees; its label tells the copies apart.</summary>
public sealed class Marker : Component
{
    public string Label { get; set; } = "";
}
