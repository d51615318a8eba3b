namespace Morwen.Engine.Assets.Decoding;

/// <summary>The decoders of bundle entries by extension. The engine's own are always there; the runtime may add others at start-up.</summary>
public static class AssetDecoders
{
    private static readonly Dictionary<string, IAssetDecoder> ByExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [PngDecoder.Extension] = new PngDecoder(),
        [WavDecoder.Extension] = new WavDecoder(),
        [TemplateDecoder.Extension] = new TemplateDecoder(),
        [ManifestDecoder.Extension] = new ManifestDecoder(),
        [Animation.SkeletonDecoder.Extension] = new Animation.SkeletonDecoder(),
        [Animation.Stored.ClipDecoder.Extension] = new Animation.Stored.ClipDecoder(),
        [Animation.Stored.AnimatorGraphDecoder.Extension] = new Animation.Stored.AnimatorGraphDecoder(),
        [".txt"] = TextAssetDecoder.Instance,
        [".json"] = TextAssetDecoder.Instance,
        [".yaml"] = TextAssetDecoder.Instance,
        [".yml"] = TextAssetDecoder.Instance,
        [".lua"] = TextAssetDecoder.Instance,
        [".bytes"] = TextAssetDecoder.Instance,
    };

    /// <summary>Adds or replaces the decoder of one extension (with its dot, such as ".table").</summary>
    public static void Register(string extension, IAssetDecoder decoder)
    {
        if (!extension.StartsWith('.'))
            throw new ArgumentException("an extension starts with a dot", nameof(extension));
        lock (ByExtension)
            ByExtension[extension] = decoder;
    }

    public static IAssetDecoder? Find(string extension)
    {
        lock (ByExtension)
            return ByExtension.GetValueOrDefault(extension);
    }
}
