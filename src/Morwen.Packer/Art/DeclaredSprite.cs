using Morwen.Packer.Sources;

namespace Morwen.Packer.Art;

/// <summary>One sprite of an atlas as declared: its image, wanted size (null for the image's own), pivot and slices.</summary>
/// <param name="Border">Slice borders in pixels: left, bottom, right, top.</param>
/// <param name="DeclaredIn">The file that faults about the sprite name: atlas.yaml, or the image when it is undeclared.</param>
/// <param name="DeclaredAt">The line of its declaration in atlas.yaml; 0 for an undeclared image.</param>
public sealed record DeclaredSprite(
    string Name,
    SourceFile Image,
    int? Width,
    int? Height,
    Vector2 Pivot,
    float PixelsPerUnit,
    int[] Border,
    string DeclaredIn,
    int DeclaredAt
);
