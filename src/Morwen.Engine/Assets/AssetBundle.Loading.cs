using Morwen.Engine.Assets.Decoding;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

// Loading assets by name and type: entries decode on first load and keep what they gave.
public sealed partial class AssetBundle
{
    /// <summary>Separates an atlas's entry name from one of its sprite names.</summary>
    public const char SpriteSeparator = '#';

    /// <summary>The extension under which a bundle lists each sprite of an atlas, beside the atlas in its folder.</summary>
    public const string SpriteExtension = ".sprite";

    public T? LoadAsset<T>(string name)
        where T : EngineObject => LoadAsset(name, typeof(T)) as T;

    /// <summary>
    /// The first asset of <paramref name="type"/> whose entry or sprite name matches, case ignored; null when
    /// none does or the bundle is not live. Loading the same name twice gives the same object.
    /// </summary>
    public EngineObject? LoadAsset(string name, Type type)
    {
        if (!IsLive || string.IsNullOrEmpty(name))
            return null;
        var hash = name.IndexOf(SpriteSeparator);
        if (hash >= 0)
            return LoadAtlasSprite(name.AsSpan(0, hash), name.AsSpan(hash + 1), type);
        foreach (var entry in entries)
            if (entry.Matches(name) && FirstOfType(Decode(entry), type) is { } found)
                return found;
        return type.IsAssignableFrom(typeof(Sprite)) ? LoadListedSprite(name) : null;
    }

    public T[] LoadAllAssets<T>()
        where T : EngineObject
    {
        var all = LoadAllAssets(typeof(T));
        var typed = new T[all.Length];
        Array.Copy(all, typed, all.Length);
        return typed;
    }

    /// <summary>Every asset of <paramref name="type"/> in the bundle, in listed order; empty when not live.</summary>
    public EngineObject[] LoadAllAssets(Type type)
    {
        if (!IsLive)
            return [];
        var found = new List<EngineObject>();
        foreach (var entry in entries)
        foreach (var asset in Decode(entry))
            if (type.IsInstanceOfType(asset))
                found.Add(asset);
        return [.. found];
    }

    public AssetLoadRequest LoadAssetAsync<T>(string name)
        where T : EngineObject => new(this, name, typeof(T));

    public AssetLoadRequest LoadAssetAsync(string name, Type type) => new(this, name, type);

    public AssetLoadRequest LoadAllAssetsAsync<T>()
        where T : EngineObject => new(this, null, typeof(T));

    public AssetLoadRequest LoadAllAssetsAsync(Type type) => new(this, null, type);

    // A sprite by its own name, or as listed: "<folder>/<sprite>.sprite" or "<sprite>.sprite".
    private Sprite? LoadListedSprite(ReadOnlySpan<char> name)
    {
        ReadOnlySpan<char> folder = default;
        var anyFolder = true;
        if (name.EndsWith(SpriteExtension, StringComparison.OrdinalIgnoreCase))
        {
            name = name[..^SpriteExtension.Length];
            var slash = name.LastIndexOf('/');
            if (slash >= 0)
            {
                folder = name[..slash];
                name = name[(slash + 1)..];
                anyFolder = false;
            }
        }
        foreach (var entry in entries)
            if (
                entry.HoldsSprite(name)
                && (anyFolder || folder.Equals(entry.Folder, StringComparison.OrdinalIgnoreCase))
                && SpriteNamed(Decode(entry), name) is { } sprite
            )
                return sprite;
        return null;
    }

    private EngineObject? LoadAtlasSprite(ReadOnlySpan<char> entryName, ReadOnlySpan<char> spriteName, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Sprite)))
            return null;
        foreach (var entry in entries)
            if (entry.Matches(entryName) && SpriteNamed(Decode(entry), spriteName) is { } sprite)
                return sprite;
        return null;
    }

    private static EngineObject? FirstOfType(List<EngineObject> assets, Type type)
    {
        foreach (var asset in assets)
            if (type.IsInstanceOfType(asset))
                return asset;
        return null;
    }

    private static Sprite? SpriteNamed(List<EngineObject> assets, ReadOnlySpan<char> name)
    {
        foreach (var asset in assets)
            if (asset is Sprite sprite && name.Equals(sprite.Name, StringComparison.OrdinalIgnoreCase))
                return sprite;
        return null;
    }

    private List<EngineObject> Decode(BundleEntry entry)
    {
        if (entry.Assets is { } decoded)
            return decoded;
        var assets = new List<EngineObject>();
        entry.Assets = assets;
        if (AssetDecoders.Find(entry.Extension) is not { } decoder)
            return assets;
        try
        {
            decoder.Decode(new AssetSource(this, entry), assets);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or FormatException)
        {
            foreach (var asset in assets)
                asset.MarkDestroyed();
            assets.Clear();
            Log.Warning($"{Name}: {entry.ListedName} is damaged: {e.Message}");
        }
        return assets;
    }

    /// <summary>Reads the sprite names of every atlas once at open, so sprites are listed and found without decoding images.</summary>
    private void IndexSprites()
    {
        foreach (var entry in entries)
        {
            if (entry.Extension != PngDecoder.Extension)
                continue;
            try
            {
                if (ReadSibling(entry, AtlasSidecar.Extension) is { } sidecar)
                    foreach (var sprite in AtlasSidecar.Parse(sidecar))
                        entry.SpriteNames.Add(sprite.Name);
            }
            catch (Exception e) when (e is FormatException or InvalidDataException)
            {
                entry.SpriteNames.Clear();
                Log.Warning($"{Name}: the atlas of {entry.ListedName} is damaged: {e.Message}");
            }
        }
    }

    internal byte[] ReadBytes(BundleEntry entry)
    {
        var zipEntry = archive!.Entries[entry.Index];
        using var stream = zipEntry.Open();
        var bytes = new byte[zipEntry.Length];
        stream.ReadExactly(bytes);
        // Reading to the end lets the archive check the entry's checksum.
        if (stream.ReadByte() >= 0)
            throw new InvalidDataException("entry is longer than its directory says");
        return bytes;
    }

    /// <summary>The bytes of the entry beside <paramref name="entry"/> with another extension, or null.</summary>
    internal byte[]? ReadSibling(BundleEntry entry, string extension)
    {
        foreach (var other in entries)
            if (
                other != entry
                && other.Extension == extension
                && string.Equals(other.Stem, entry.Stem, StringComparison.OrdinalIgnoreCase)
            )
                return ReadBytes(other);
        return null;
    }
}
