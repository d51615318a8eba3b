/*
 * Builds the two entries of an atlas bundle, a PNG and a sidecar that says where each sprite lies
 * in it. `Build` draws each sprite to its own bitmap, checks its borders, has `RectanglePacker`
 * choose positions, and passes both to `Compose` for the texture. The bitmaps, sizes, positions
 * and declared sprites are matched by index alone, so their order must stay the same throughout.
 * Faults in the sources end the build with a `PackError`.
 */
using Morwen.Engine.Mathematics;
using Morwen.Packer.Sources;
using SkiaSharp;

namespace Morwen.Packer.Art;

/// <summary>Renders an art folder's sprites, packs them into one texture and describes them in a sidecar.</summary>
public static class AtlasBuilder
{
    /// <summary>The entries of one atlas bundle: the PNG and its sidecar, by listed name.</summary>
    public static Dictionary<string, byte[]> Build(BundlePlan plan, AtlasDeclaration atlas, PackSettings settings)
    {
        // Filled as sprites are drawn, so the `finally` block also frees the bitmaps made before a
        // later sprite fails.
        var bitmaps = new List<SKBitmap>();
        try
        {
            var sizes = new List<Vector2Int>();
            foreach (var sprite in atlas.Sprites)
            {
                var bitmap = Draw(sprite);
                bitmaps.Add(bitmap);
                // Borders are checked against the drawn size, because a sprite without a declared
                // size only gets one from its image.
                CheckBorder(sprite, bitmap.Width, bitmap.Height);
                sizes.Add(new Vector2Int(bitmap.Width, bitmap.Height));
            }
            if (!RectanglePacker.TryPack(sizes, atlas.Padding, settings.AtlasMaxSize, out var positions, out var size))
                throw new PackError(
                    plan.SourceFolder,
                    0,
                    $"the sprites do not fit in one {settings.AtlasMaxSize}x{settings.AtlasMaxSize} atlas; split the folder"
                );
            // The same string is the PNG's key in the result and the sidecar's `Texture`, which
            // ties the two entries together.
            var texture = AssetNaming.EntryOf(plan.AssetFolder + "/" + atlas.AtlasName, "png");
            var sidecar = new AtlasSidecar
            {
                Texture = texture,
                Width = size.X,
                Height = size.Y,
            };
            var png = Compose(bitmaps, positions, size, atlas.Padding);
            for (var i = 0; i < atlas.Sprites.Count; i++)
            {
                var declared = atlas.Sprites[i];
                var (w, h) = (bitmaps[i].Width, bitmaps[i].Height);
                // The rectangle's second number is the distance from the atlas's bottom to the
                // sprite's bottom: in an atlas 128 high, a sprite 20 high placed at row 10 gets
                // 128 - 10 - 20 = 98.
                sidecar.Sprites.Add(
                    new AtlasSprite
                    {
                        Name = declared.Name,
                        // Bitmaps count rows from the top; sprites count from the bottom.
                        Rect = [positions[i].X, size.Y - positions[i].Y - h, w, h],
                        Pivot = [declared.Pivot.X, declared.Pivot.Y],
                        PixelsPerUnit = declared.PixelsPerUnit,
                        Border = declared.Border,
                    }
                );
            }
            return new Dictionary<string, byte[]>
            {
                [texture] = png,
                [AssetNaming.EntryOf(plan.AssetFolder + "/" + atlas.AtlasName, AtlasSidecar.Extension)] =
                    sidecar.ToJson(),
            };
        }
        finally
        {
            foreach (var bitmap in bitmaps)
                bitmap.Dispose();
        }
    }

    /// <summary>
    /// Renders one sprite at its final size. The caller owns the returned bitmap and must dispose
    /// of it.
    /// </summary>
    private static SKBitmap Draw(DeclaredSprite sprite)
    {
        var file = sprite.Image;
        if (file.Extension == "svg")
        {
            var text = File.ReadAllText(file.FullPath);
            // For an SVG, `Width` decides whether the declared size is used, and a `Height` must
            // then be present; otherwise the drawing's natural size applies.
            var (w, h) = sprite.Width is { } sw
                ? (sw, sprite.Height!.Value)
                : SvgRasteriser.NaturalSize(text, file.Path);
            return SvgRasteriser.Render(text, file.Path, w, h);
        }
        var decoded =
            SKBitmap.Decode(file.ReadBytes()) ?? throw new PackError(file.Path, 0, "not a PNG image that can be read");
        using (decoded)
        {
            // Each dimension that is not declared falls back to the decoded image's own.
            // Premultiplied alpha keeps the colour of transparent pixels from bleeding into the
            // edges when the image is resampled.
            var info = new SKImageInfo(
                sprite.Width ?? decoded.Width,
                sprite.Height ?? decoded.Height,
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            );
            var bitmap = new SKBitmap(info);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(decoded);
            canvas.DrawImage(
                image,
                new SKRect(0, 0, info.Width, info.Height),
                new SKSamplingOptions(SKCubicResampler.Mitchell)
            );
            return bitmap;
        }
    }

    /// <summary>
    /// Entries 0 and 2 of the border share the width, 1 and 3 the height. They may use it up but
    /// not overlap: at width 32, 16+16 passes and 16+17 is refused.
    /// </summary>
    private static void CheckBorder(DeclaredSprite sprite, int width, int height)
    {
        var b = sprite.Border;
        if (b[0] + b[2] > width || b[1] + b[3] > height)
            throw new PackError(
                sprite.DeclaredIn,
                sprite.DeclaredAt,
                $"sprite '{sprite.Name}' is {width}x{height}; its borders {b[0]}+{b[2]} and {b[1]}+{b[3]} do not fit"
            );
    }

    /// <summary>Draws every sprite at its place and repeats its edge pixels into the padding, so that filtering at
    /// the edge never picks up a neighbour.</summary>
    private static byte[] Compose(List<SKBitmap> bitmaps, Vector2Int[] positions, Vector2Int size, int padding)
    {
        using var atlas = new SKBitmap(new SKImageInfo(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(atlas))
        {
            canvas.Clear(SKColors.Transparent);
            // `Src` replaces the target's pixels, alpha included, instead of blending. A later
            // sprite or strip therefore overwrites what it covers, so positions must leave
            // `padding` pixels free around each sprite.
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            var nearest = new SKSamplingOptions(SKFilterMode.Nearest);
            for (var i = 0; i < bitmaps.Count; i++)
            {
                using var image = SKImage.FromBitmap(bitmaps[i]);
                var (x, y) = (positions[i].X, positions[i].Y);
                var (w, h) = (bitmaps[i].Width, bitmaps[i].Height);
                canvas.DrawImage(image, SKRect.Create(x, y, w, h), nearest, paint);
                // Without padding the strips below would have empty targets.
                if (padding == 0)
                    continue;
                // Edges: a one-pixel strip stretched across the padding; corners: one pixel.
                Strip(canvas, image, SKRect.Create(0, 0, w, 1), SKRect.Create(x, y - padding, w, padding), paint);
                // For a sprite 20 high at row 10 with padding 2, source row 19 is repeated into
                // rows 30 and 31.
                Strip(canvas, image, SKRect.Create(0, h - 1, w, 1), SKRect.Create(x, y + h, w, padding), paint);
                Strip(canvas, image, SKRect.Create(0, 0, 1, h), SKRect.Create(x - padding, y, padding, h), paint);
                Strip(canvas, image, SKRect.Create(w - 1, 0, 1, h), SKRect.Create(x + w, y, padding, h), paint);
                // The edge strips stop at the sprite's own width and height, which leaves four
                // padding squares empty; filtering at a corner also reads diagonally, so each is
                // filled from the nearest corner pixel.
                Strip(
                    canvas,
                    image,
                    SKRect.Create(0, 0, 1, 1),
                    SKRect.Create(x - padding, y - padding, padding, padding),
                    paint
                );
                Strip(
                    canvas,
                    image,
                    SKRect.Create(w - 1, 0, 1, 1),
                    SKRect.Create(x + w, y - padding, padding, padding),
                    paint
                );
                Strip(
                    canvas,
                    image,
                    SKRect.Create(0, h - 1, 1, 1),
                    SKRect.Create(x - padding, y + h, padding, padding),
                    paint
                );
                Strip(
                    canvas,
                    image,
                    SKRect.Create(w - 1, h - 1, 1, 1),
                    SKRect.Create(x + w, y + h, padding, padding),
                    paint
                );
            }
        }
        // `ToArray` copies the encoded bytes into managed memory, so they outlive `data`.
        using var data = atlas.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Nearest sampling gives each target pixel the exact colour of one source pixel, so a
    /// stretched strip never mixes in pixels from beside it.
    /// </summary>
    private static void Strip(SKCanvas canvas, SKImage image, SKRect source, SKRect target, SKPaint paint) =>
        canvas.DrawImage(image, source, target, new SKSamplingOptions(SKFilterMode.Nearest), paint);
}
