using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>
/// A place for one picture on a bone. Slots draw in their order; <see cref="Part"/> names the picture shown in
/// the setup pose, looked up in the skin (empty for none).
/// </summary>
public sealed record SlotDefinition(string Name, int Bone, string Part = "")
{
    public Color Color { get; init; } = Color.White;
}
