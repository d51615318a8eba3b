using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Assets.Impostor;

/// <summary>Shares its name with another test component, so registering both must fail.</summary>
public sealed class TemplatePart : Component;
