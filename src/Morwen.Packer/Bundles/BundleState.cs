using System.Text.Json.Serialization;

namespace Morwen.Packer.Bundles;

/// <summary>One bundle of the last good pack: what it was made from and what came out.</summary>
public sealed class BundleState
{
    /// <summary>Hash over the bundle's own sources, their hashes and the settings that shape it.</summary>
    [JsonPropertyName("signature")]
    public string Signature { get; set; } = "";

    /// <summary>Hex SHA-256 of the bundle file written.</summary>
    [JsonPropertyName("output")]
    public string Output { get; set; } = "";

    /// <summary>The source files the bundle is made of.</summary>
    [JsonPropertyName("inputs")]
    public List<string> Inputs { get; set; } = [];

    /// <summary>Other sources that building it read (nested templates, referenced art), with their hashes then;
    /// "" for one that did not exist.</summary>
    [JsonPropertyName("reads")]
    public SortedDictionary<string, string> Reads { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("dependencies")]
    public List<string> Dependencies { get; set; } = [];
}
