/*
 * Builds the manifest from a map of bundle names to needed bundles and converts it to and from
 * JSON. Of sorts both levels ordinally, so the JSON does not depend on the order in which the map
 * or its collections are enumerated.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morwen.Packer.Bundles;

/// <summary>The dependency manifest: every bundle of a pack with the bundles it needs directly.</summary>
public sealed class BundleManifest
{
    public const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    [JsonPropertyName("format")]
    public int Format { get; set; } = CurrentFormat;

    [JsonPropertyName("bundles")]
    public List<BundleManifestEntry> Bundles { get; set; } = [];

    /// <summary>The manifest of the given bundles, sorted by name, each with its sorted dependencies less itself.</summary>
    public static BundleManifest Of(IReadOnlyDictionary<string, IReadOnlyCollection<string>> dependencies)
    {
        var manifest = new BundleManifest();
        foreach (var (name, needs) in dependencies)
        {
            var list = new List<string>();
            foreach (var need in needs)
            {
                // A bundle that needs itself is dropped and a repeat is kept once: for 'ui', the
                // needs 'ui', 'core', 'core' become just 'core'.
                if (need != name && !list.Contains(need))
                    list.Add(need);
            }
            list.Sort(StringComparer.Ordinal);
            manifest.Bundles.Add(new BundleManifestEntry { Name = name, Dependencies = list });
        }
        manifest.Bundles.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return manifest;
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);

    /// <summary>
    /// The JSON literal null gives an empty manifest, while malformed JSON throws. The format
    /// number is not compared here.
    /// </summary>
    public static BundleManifest FromJson(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize<BundleManifest>(json, Options) ?? new BundleManifest();
}
