using System.Text.Json.Serialization;

namespace Morwen.Packer.Art;

/// <summary>One sprite in an atlas sidecar.</summary>
public sealed class AtlasSprite
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    /// <summary>x, y, width, height in texture pixels from the texture's bottom left.</summary>
    [JsonPropertyName("rect")]
    public int[] Rect { get; set; } = new int[4];

    /// <summary>The origin as a fraction of the sprite's size from its bottom left.</summary>
    [JsonPropertyName("pivot")]
    public float[] Pivot { get; set; } = [0.5f, 0.5f];

    [JsonPropertyName("pixelsPerUnit")]
    public float PixelsPerUnit { get; set; }

    /// <summary>Slice borders in pixels: left, bottom, right, top.</summary>
    [JsonPropertyName("border")]
    public int[] Border { get; set; } = new int[4];
}
