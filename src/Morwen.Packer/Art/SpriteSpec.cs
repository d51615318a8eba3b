using Morwen.Packer.Sources;

namespace Morwen.Packer.Art;

/// <summary>One sprite of an atlas as declared: its image, wanted size (null for the image's own), pivot and slices.</summary>
/// <param name="Border">Slice borders in pixels: left, bottom, right, top.</param>
/// <param name="DeclaredAt">Where the declaration is, for faults: atlas.yaml and its line, or the image itself.</param>
public sealed record SpriteSpec(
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
