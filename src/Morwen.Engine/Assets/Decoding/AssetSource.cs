namespace Morwen.Engine.Assets.Decoding;

/// <summary>What a decoder is given: one entry of a bundle, its bytes, and the entries beside it.</summary>
public sealed class AssetSource
{
    private readonly AssetBundle bundle;
    private readonly BundleEntry entry;
    private byte[]? bytes;

    internal AssetSource(AssetBundle bundle, BundleEntry entry)
    {
        this.bundle = bundle;
        this.entry = entry;
    }

    public AssetBundle Bundle => bundle;

    /// <summary>The entry's name as listed, such as "assets/resourcesx/explorer/ui/coin.png".</summary>
    public string ListedName => entry.ListedName;

    /// <summary>The file name without its extension; decoded assets are named by it.</summary>
    public string BaseName => entry.BaseName;

    /// <summary>The entry's bytes, checked against its checksum.</summary>
    public byte[] Bytes => bytes ??= bundle.ReadBytes(entry);

    /// <summary>The bytes of the entry with the same path and <paramref name="extension"/> (with its dot), or null.</summary>
    public byte[]? ReadSibling(string extension) => bundle.ReadSibling(entry, extension);
}
