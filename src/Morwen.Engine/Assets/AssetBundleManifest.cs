using System.Text.Json;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

/// <summary>
/// Which bundles a pack holds and which bundles each needs open beside it. The file lists direct dependencies;
/// the indirect ones are worked out here, depth first and each once, so the order is always the same.
/// </summary>
public sealed class AssetBundleManifest : EngineObject
{
    /// <summary>The asset name the manifest is loaded by.</summary>
    public const string AssetName = "AssetBundleManifest";

    private readonly string[] bundles;
    private readonly Dictionary<string, string[]> direct = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string[]> all = new(StringComparer.OrdinalIgnoreCase);

    public AssetBundleManifest(IReadOnlyList<(string Bundle, string[] Dependencies)> listing)
    {
        Name = AssetName;
        bundles = new string[listing.Count];
        for (var i = 0; i < listing.Count; i++)
        {
            bundles[i] = listing[i].Bundle;
            direct[listing[i].Bundle] = listing[i].Dependencies;
        }
    }

    /// <summary>Reads the JSON form written by the packer (docs/formats.md).</summary>
    public static AssetBundleManifest Parse(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var listing = new List<(string, string[])>();
            foreach (var item in document.RootElement.GetProperty("bundles").EnumerateArray())
            {
                var name = item.GetProperty("name").GetString() ?? throw new FormatException("a bundle has no name");
                var dependencies = new List<string>();
                if (item.TryGetProperty("dependencies", out var list))
                    foreach (var dependency in list.EnumerateArray())
                        dependencies.Add(dependency.GetString() ?? throw new FormatException("an empty dependency"));
                listing.Add((name, [.. dependencies]));
            }
            return new AssetBundleManifest(listing);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException($"manifest: {e.Message}", e);
        }
    }

    /// <summary>Every bundle of the pack, in the manifest's order.</summary>
    public string[] GetAllAssetBundles() => (string[])bundles.Clone();

    /// <summary>The bundles <paramref name="bundle"/> names itself; empty for a bundle the manifest does not know.</summary>
    public string[] GetDirectDependencies(string bundle) =>
        direct.TryGetValue(bundle, out var list) ? (string[])list.Clone() : [];

    /// <summary>Direct and indirect dependencies: each dependency followed by its own, each once, never the bundle itself.</summary>
    public string[] GetAllDependencies(string bundle)
    {
        if (!all.TryGetValue(bundle, out var cached))
        {
            var order = new List<string>();
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { bundle };
            Walk(bundle, seen, order);
            cached = [.. order];
            all[bundle] = cached;
        }
        return (string[])cached.Clone();
    }

    private void Walk(string bundle, HashSet<string> seen, List<string> order)
    {
        if (!direct.TryGetValue(bundle, out var list))
            return;
        foreach (var dependency in list)
        {
            if (!seen.Add(dependency))
                continue;
            order.Add(dependency);
            Walk(dependency, seen, order);
        }
    }
}
