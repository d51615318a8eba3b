/*
 * Turns the broken and measured lines into quads, one for the glyph and, with an outline set, a
 * matching one behind it. Generate calls RequestGlyphs first, which fills images and outlineImages
 * per character, and repeats it if the font cleared its atlas meanwhile. PlaceQuads then walks the
 * kept lines with a pen, records where each character landed and has WriteQuad fill the vertex
 * arrays that WriteMesh copies out. Both need lines, lineSizes, kinds, sizes and advances to be
 * ready.
 */
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// A zero, negative, NaN or infinite scale counts as 1, so Snap has a usable divisor.
    /// </summary>
    private float PixelsPerUnit =>
        settings.PixelsPerUnit is > 0 and < float.PositiveInfinity ? settings.PixelsPerUnit : 1;

    /// <summary>The pixel size a character's glyph is drawn at: its size on screen, within what the atlas takes.</summary>
    private int PixelSizeOf(int i) => (int)Math.Clamp(MathF.Round(sizes[i] * PixelsPerUnit), 1, Font.MaxPixelSize);

    /// <summary>
    /// Scales by the clamped pixel size, so the outline keeps its proportion to the glyph: width 2
    /// at size 24 drawn at 48 pixels gives 4. A thin outline still gets 1 pixel, because
    /// RequestGlyphs reads 0 as no outline.
    /// </summary>
    private int OutlinePixelsOf(int i, int pixelSize)
    {
        if (!settings.HasOutline)
            return 0;
        var pixels = MathF.Round(settings.OutlineWidth * pixelSize / sizes[i]);
        return (int)Math.Clamp(pixels, 1, Font.MaxOutlinePixels);
    }

    // Puts the glyph of every shown character into the atlas before any quad is made, so every quad's
    // texture coordinates are taken from the atlas's final size.
    private void RequestGlyphs(Font font)
    {
        for (var line = 0; line < lineCount; line++)
        {
            var end = EndOf(line);
            for (var i = lines[line].StartIndex; i < end; i++)
            {
                if (kinds[i] != CharKind.Glyph)
                {
                    // Line feeds and tabs make empty quads: no image left here by an earlier text.
                    images[i] = outlineImages[i] = default;
                    continue;
                }
                var pixelSize = PixelSizeOf(i);
                // A glyph the font can't supply becomes an empty image, so its character still
                // gets a quad.
                if (!font.TryGetGlyph(glyphRefs[i], pixelSize, 0, out images[i]))
                    images[i] = default;
                var outline = OutlinePixelsOf(i, pixelSize);
                if (outline == 0 || !font.TryGetGlyph(glyphRefs[i], pixelSize, outline, out outlineImages[i]))
                    outlineImages[i] = default;
            }
        }
    }

    private void PlaceQuads(Font font)
    {
        EnsureQuadRoom(text.Length);
        // Characters on dropped lines are not visited below and keep line -1.
        ClearCharacters();
        // Read before the loop, which overwrites the Top values BlockHeight relies on.
        var block = BlockHeight(lineCount);
        // With y up, a rectangle from 0 to 100 and a block of 40, the block's top is at 100, 70 or
        // 40.
        var top = settings.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.YMax,
            TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => rect.Y + (rect.Height + block) / 2,
            _ => rect.Y + block,
        };
        // Drop from line top to baseline per unit of font size, with spare line height split
        // evenly above and below: 1.2, 0.8 and 0.2 give 0.9.
        var baselineShare = (font.LineHeight - font.Ascent - font.Descent) / 2 + font.Ascent;
        var outline = settings.HasOutline;
        for (var line = 0; line < lineCount; line++)
        {
            var info = lines[line];
            var lineTop = top + info.Top;
            // Top changes here from block-relative to local space, so this may run only once per
            // measured layout.
            lines[line] = info with { Top = lineTop };
            var baseline = Snap(lineTop - baselineShare * lineSizes[line]);
            var pen = rect.X + HorizontalOffset(info.Width);
            var end = EndOf(line);
            for (var i = info.StartIndex; i < end; i++)
            {
                var kind = kinds[i];
                characters[i] = new TextCharacter(pen, advances[i], line);
                if (kind is not (CharKind.Markup or CharKind.Space))
                {
                    // Only the drawn position is rounded; the pen stays exact, so rounding errors
                    // don't add up along the line.
                    var x = Snap(pen);
                    WriteQuad(vertices, quadCount, images[i], x, baseline, i, colors[i], font.Atlas);
                    if (outline)
                        WriteQuad(
                            outlineVertices,
                            quadCount,
                            outlineImages[i],
                            x,
                            baseline,
                            i,
                            OutlineColorOf(i),
                            font.Atlas
                        );
                    // Advances after both writes, so a glyph and its outline share one index.
                    quadSources[quadCount++] = i;
                }
                pen += advances[i];
            }
        }
    }

    /// <summary>
    /// Negative for a line wider than the rectangle: 140 in 100 starts at -20 centred and -40
    /// right-aligned.
    /// </summary>
    private float HorizontalOffset(float lineWidth) =>
        settings.Alignment switch
        {
            TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => (rect.Width - lineWidth) / 2,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.Width - lineWidth,
            _ => 0,
        };

    // Glyph images hold whole texels; starting them on whole pixels keeps them sharp.
    private float Snap(float value) => MathF.Round(value * PixelsPerUnit) / PixelsPerUnit;

    /// <summary>
    /// Fades the outline with its character: alpha 200 on a character of 128 gives 100.
    /// </summary>
    private Color32 OutlineColorOf(int i)
    {
        var outline = settings.OutlineColor.ToColor32();
        return outline with { A = (byte)(outline.A * colors[i].A / 255) };
    }

    private void WriteQuad(
        Vertex[] target,
        int quad,
        in AtlasGlyph image,
        float x,
        float baseline,
        int i,
        Color32 color,
        GlyphAtlas atlas
    )
    {
        var at = quad * QuadVertices;
        if (image.IsEmpty)
        {
            // Four equal corners cover no area, yet keep the quad count in step with the
            // characters.
            var point = new Vertex(new Vector3(x, baseline, 0), Vector2.Zero, color);
            target[at] = target[at + 1] = target[at + 2] = target[at + 3] = point;
            return;
        }
        // Texels per layout unit: the glyph was drawn at its pixel size, the quad spans its layout size.
        var scale = sizes[i] / PixelSizeOf(i);
        var left = x + image.Left * scale;
        var upper = baseline - image.Top * scale;
        var right = left + image.Place.Width * scale;
        var lower = upper - image.Place.Height * scale;
        float u0 = (float)image.Place.X / atlas.Width,
            u1 = (float)image.Place.XMax / atlas.Width;
        // Atlas rows count down from the top while v counts up, hence the flip.
        float vTop = 1 - (float)image.Place.Y / atlas.Height,
            vBottom = 1 - (float)image.Place.YMax / atlas.Height;
        target[at] = new Vertex(new Vector3(left, lower, 0), new Vector2(u0, vBottom), color);
        target[at + 1] = new Vertex(new Vector3(right, lower, 0), new Vector2(u1, vBottom), color);
        target[at + 2] = new Vertex(new Vector3(right, upper, 0), new Vector2(u1, vTop), color);
        target[at + 3] = new Vertex(new Vector3(left, upper, 0), new Vector2(u0, vTop), color);
    }

    /// <summary>
    /// Growing discards old contents, so it has to come before the first quad is written. The
    /// length of quadSources stands for all three arrays.
    /// </summary>
    private void EnsureQuadRoom(int quads)
    {
        if (quadSources.Length >= quads)
            return;
        var size = Math.Max(quads, quadSources.Length * 2);
        quadSources = new int[size];
        vertices = new Vertex[size * QuadVertices];
        outlineVertices = new Vertex[size * QuadVertices];
    }
}
