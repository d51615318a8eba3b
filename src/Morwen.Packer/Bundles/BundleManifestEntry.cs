using System.Text.Json.Serialization;

namespace Morwen.Packer.Bundles;

/// <summary>One bundle of the manifest and the bundles it needs directly.</summary>
public sealed class BundleManifestEntry
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("dependencies")]
    public List<string> Dependencies { get; set; } = [];
}
