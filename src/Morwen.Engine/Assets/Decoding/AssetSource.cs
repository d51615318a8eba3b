namespace Morwen.Engine.Assets.Decoding;

/// <summary>What a decoder is given: one entry of a bundle or one loose file, its bytes, and the files beside it.</summary>
public sealed class AssetSource
{
    private readonly Func<byte[]> read;
    private readonly Func<string, byte[]?> readSibling;
    private byte[]? bytes;

    internal AssetSource(AssetBundle bundle, BundleEntry entry)
    {
        Bundle = bundle;
        ListedName = entry.ListedName;
        BaseName = entry.BaseName;
        read = () => bundle.ReadBytes(entry);
        readSibling = extension => bundle.ReadSibling(entry, extension);
    }

    /// <summary>A file of the application's own, outside any bundle.</summary>
    internal AssetSource(string path)
    {
        ListedName = path;
        BaseName = Path.GetFileNameWithoutExtension(path);
        read = () => File.ReadAllBytes(path);
        readSibling = extension =>
        {
            var sibling = Path.ChangeExtension(path, extension);
            return File.Exists(sibling) ? File.ReadAllBytes(sibling) : null;
        };
    }

    /// <summary>The bundle the entry is in; null for a loose file.</summary>
    public AssetBundle? Bundle { get; }

    /// <summary>The entry's name as listed, such as "assets/resourcesx/explorer/ui/coin.png", or the file's path.</summary>
    public string ListedName { get; }

    /// <summary>The file name without its extension; decoded assets are named by it.</summary>
    public string BaseName { get; }

    /// <summary>The bytes, checked against the entry's checksum.</summary>
    public byte[] Bytes => bytes ??= read();

    /// <summary>The bytes of the file with the same path and <paramref name="extension"/> (with its dot), or null.</summary>
    public byte[]? ReadSibling(string extension) => readSibling(extension);
}
