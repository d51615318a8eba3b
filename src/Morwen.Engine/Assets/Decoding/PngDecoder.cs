using System.Runtime.InteropServices;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using SkiaSharp;

namespace Morwen.Engine.Assets.Decoding;

/// <summary>
/// A PNG image: its texture, then the sprites its atlas sidecar lists, or one sprite of the whole image when it
/// has no sidecar.
/// </summary>
internal sealed class PngDecoder : IAssetDecoder
{
    public const string Extension = ".png";

    private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    public void Decode(AssetSource source, List<EngineObject> assets)
    {
        var texture = DecodeTexture(source.Bytes, source.BaseName);
        assets.Add(texture);
        if (source.ReadSibling(AtlasSidecar.Extension) is not { } sidecar)
        {
            assets.Add(
                new Sprite(source.BaseName, texture, new Rect(0, 0, texture.Width, texture.Height), CentrePivot)
            );
            return;
        }
        foreach (var entry in AtlasSidecar.Parse(sidecar))
            assets.Add(new Sprite(entry.Name, texture, entry.Rect, entry.Pivot, entry.PixelsPerUnit, entry.Border));
    }

    /// <summary>Decodes PNG bytes into straight-alpha RGBA8, rows from the top.</summary>
    public static Texture DecodeTexture(byte[] bytes, string name)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes)) ?? throw new InvalidDataException("not an image");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        SKCodecResult result;
        try
        {
            result = codec.GetPixels(info, pin.AddrOfPinnedObject());
        }
        finally
        {
            pin.Free();
        }
        // A cut-short file still fills what it has; a bundle holding one is damaged all the same.
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"image does not decode ({result})");
        return new Texture(info.Width, info.Height, pixels) { Name = name };
    }
}
