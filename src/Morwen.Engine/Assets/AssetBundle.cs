using System.IO.Compression;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

/// <summary>
/// One bundle file: a zip of assets, read whole into memory when it opens so that its file can be replaced
/// while it is open. A missing or damaged file gives a bundle that is not live; nothing throws.
/// </summary>
public sealed partial class AssetBundle : EngineObject
{
    private static readonly List<AssetBundle> Opened = [];

    private readonly ZipArchive? archive;
    private readonly BundleEntry[] entries;

    private AssetBundle(string path, ZipArchive? archive, BundleEntry[] entries)
    {
        Path = path;
        Name = System.IO.Path.GetFileName(path);
        this.archive = archive;
        this.entries = entries;
    }

    /// <summary>The path the bundle was opened from.</summary>
    public string Path { get; }

    /// <summary>False when the file did not open, and once the bundle is unloaded.</summary>
    public bool IsLive => IsAlive(this);

    /// <summary>Bundles open now, in the order they opened.</summary>
    public static IReadOnlyList<AssetBundle> OpenBundles => Opened;

    /// <summary>Opens a bundle file at once.</summary>
    public static AssetBundle Open(string path) => FromBytes(TryReadFile(path), path);

    /// <summary>Opens a bundle file across frames; the file is read in the background.</summary>
    public static BundleOpenRequest OpenAsync(string path) => new(path);

    /// <summary>A bundle from bytes already in memory; <paramref name="name"/> stands in for its path.</summary>
    public static AssetBundle FromMemory(byte[] bytes, string name) => FromBytes(bytes, name);

    /// <summary>The open bundle with this name (its file name, case ignored), or null.</summary>
    public static AssetBundle? FindOpen(string name)
    {
        foreach (var bundle in Opened)
            if (string.Equals(bundle.Name, name, StringComparison.OrdinalIgnoreCase))
                return bundle;
        return null;
    }

    /// <summary>Unloads every open bundle; for resetting the process between runs.</summary>
    public static void UnloadAll(bool unloadAllLoadedObjects)
    {
        for (var i = Opened.Count - 1; i >= 0; i--)
            Opened[i].Unload(unloadAllLoadedObjects);
    }

    /// <summary>
    /// The names of the bundle's entries as listed, lower case, each atlas followed by its sprites as
    /// "&lt;folder&gt;/&lt;sprite&gt;.sprite"; empty once unloaded.
    /// </summary>
    public string[] GetAllAssetNames()
    {
        if (!IsLive)
            return [];
        var names = new List<string>(entries.Length);
        foreach (var entry in entries)
        {
            // Listed in lower case whatever the zip says, as scripts compare them with lower-case names.
            names.Add(entry.ListedName.ToLowerInvariant());
            foreach (var sprite in entry.SpriteNames)
                names.Add($"{entry.Folder}/{sprite}{SpriteExtension}".ToLowerInvariant());
        }
        return [.. names];
    }

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> every asset loaded from it is destroyed;
    /// without, they stay usable. Objects made from its templates survive either way.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsDestroyed)
            return;
        if (unloadAllLoadedObjects)
            foreach (var entry in entries)
                if (entry.Assets is { } assets)
                    foreach (var asset in assets)
                        asset.MarkDestroyed();
        MarkDestroyed();
    }

    protected override void OnDestroyed()
    {
        Opened.Remove(this);
        archive?.Dispose();
    }

    internal static byte[]? TryReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static AssetBundle FromBytes(byte[]? bytes, string path)
    {
        if (bytes is null)
            return Dead(path);
        try
        {
            var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var list = new List<BundleEntry>(archive.Entries.Count);
            for (var i = 0; i < archive.Entries.Count; i++)
            {
                var name = archive.Entries[i].FullName.Replace('\\', '/');
                if (!name.EndsWith('/'))
                    list.Add(new BundleEntry(name, i));
            }
            var bundle = new AssetBundle(path, archive, [.. list]);
            bundle.IndexSprites();
            Opened.Add(bundle);
            return bundle;
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"bundle {path} is damaged: {e.Message}");
            return Dead(path);
        }
    }

    private static AssetBundle Dead(string path)
    {
        var bundle = new AssetBundle(path, null, []);
        bundle.MarkDestroyed();
        return bundle;
    }
}
