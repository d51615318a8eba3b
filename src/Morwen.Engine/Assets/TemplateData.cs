using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morwen.Engine.Assets;

/// <summary>
/// A template as stored in a bundle: a tree of objects with their components and field values, in JSON. The
/// packer writes it from a YAML source; instantiating it builds the scene objects. The form is in docs/formats.md.
/// </summary>
/// <remarks>
/// A field value is plain JSON, or one of two reference forms: <c>{"$ref": "Child/Path"}</c> names an object
/// of the same template by its path from the root ("" is the root; add <c>"component": "TypeName"</c> for one of
/// its components), and <c>{"$asset": "assets/resourcesx/explorer/folder/name.ext", "type": "Sprite"}</c>
/// names an asset with the bundle that holds it in <c>"bundle"</c>. A nested template is stored inlined.
/// </remarks>
public sealed class TemplateData
{
    /// <summary>Bumped when the stored form changes incompatibly.</summary>
    public const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public int Format { get; set; } = CurrentFormat;
    public TemplateNode Root { get; set; } = new();

    /// <summary>The stored form; the packer writes templates only through this.</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);

    /// <summary>Reads the stored form; throws <see cref="FormatException"/> when it is not one.</summary>
    public static TemplateData FromJson(ReadOnlySpan<byte> json)
    {
        TemplateData? data;
        try
        {
            data = JsonSerializer.Deserialize<TemplateData>(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"template: {e.Message}", e);
        }
        if (data is null)
            throw new FormatException("template is empty");
        if (data.Format is <= 0 or > CurrentFormat)
            throw new FormatException($"template format {data.Format} is not known");
        return data;
    }
}
