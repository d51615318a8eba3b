using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

/// <summary>Four tinted copies behind the mesh, moved diagonally by the effect distance, tracing its outline.</summary>
public sealed class Outline : Shadow
{
    protected override void AddCopies(List<Vertex> vertices, int original)
    {
        var d = EffectDistance;
        AddCopy(vertices, original, d.X, d.Y);
        AddCopy(vertices, original, d.X, -d.Y);
        AddCopy(vertices, original, -d.X, d.Y);
        AddCopy(vertices, original, -d.X, -d.Y);
    }
}
