using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morwen.Packer.Art;

/// <summary>The JSON beside an atlas texture: its size and every sprite's rectangle, pivot, scale and slices.</summary>
public sealed class AtlasSidecar
{
    public const int CurrentFormat = 1;
    public const string Extension = "atlas";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    [JsonPropertyName("format")]
    public int Format { get; set; } = CurrentFormat;

    /// <summary>The listed name of the PNG entry.</summary>
    [JsonPropertyName("texture")]
    public string Texture { get; set; } = "";

    [JsonPropertyName("width")]
    public int Width { get; set; }

    [JsonPropertyName("height")]
    public int Height { get; set; }

    [JsonPropertyName("sprites")]
    public List<AtlasSprite> Sprites { get; set; } = [];

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);

    public static AtlasSidecar FromJson(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize<AtlasSidecar>(json, Options) ?? new AtlasSidecar();
}
