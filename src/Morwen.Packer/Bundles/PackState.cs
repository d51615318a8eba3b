using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morwen.Packer.Bundles;

/// <summary>
/// What the last good pack was made from, kept in the output folder: each source's hash and each bundle's
/// inputs, so that the next pack rewrites only bundles whose inputs changed.
/// </summary>
public sealed class PackState
{
    public const string FileName = ".pack-state.json";

    /// <summary>Bumped whenever the packer makes different bytes from the same sources, so every bundle is remade.</summary>
    public const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    [JsonPropertyName("format")]
    public int Format { get; set; } = CurrentFormat;

    /// <summary>Source path to hex SHA-256.</summary>
    [JsonPropertyName("sources")]
    public SortedDictionary<string, string> Sources { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("bundles")]
    public SortedDictionary<string, BundleState> Bundles { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The state in <paramref name="outDir"/>; an absent, unreadable or older one gives an empty state.</summary>
    public static PackState Load(string outDir)
    {
        var path = Path.Combine(outDir, FileName);
        if (!File.Exists(path))
            return new PackState();
        try
        {
            var state = JsonSerializer.Deserialize<PackState>(File.ReadAllBytes(path), Options);
            return state is { Format: CurrentFormat } ? state : new PackState();
        }
        catch (JsonException)
        {
            return new PackState();
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);
}
