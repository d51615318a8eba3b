/*
 * Parses SVG text and either measures it or draws it, with both public methods going through Load.
 * Load checks the XML, builds the picture and returns only one with a positive width and height,
 * which the callers rely on when they use the picture and divide by its bounds. No state is kept,
 * so measuring and then drawing parses the text twice.
 */
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Morwen.Packer.Art;

/// <summary>Draws an SVG at a chosen pixel size into a straight-alpha RGBA bitmap.</summary>
public static class SvgRasteriser
{
    /// <summary>The SVG's own size in pixels, from its view box or width and height.</summary>
    public static (int Width, int Height) NaturalSize(string svgText, string file)
    {
        using var svg = Load(svgText, file);
        var bounds = svg.Picture!.CullRect;
        // Rounded up so that a fraction is not cut off: a width of 20.2 gives 21, and 0.3 gives 1.
        return ((int)Math.Ceiling(bounds.Width), (int)Math.Ceiling(bounds.Height));
    }

    public static SKBitmap Render(string svgText, string file, int width, int height)
    {
        using var svg = Load(svgText, file);
        var picture = svg.Picture!;
        var bounds = picture.CullRect;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Skia applies the later call to the points first, so the drawing moves to the origin
            // and is then scaled. With bounds from 10 to 30 and a width of 40, x = 10 lands on 0
            // and x = 30 on 40; in the other order x = 10 would land on 10.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap;
    }

    private static SKSvg Load(string svgText, string file)
    {
        CheckXml(svgText, file);
        SKSvg svg;
        try
        {
            svg = SKSvg.CreateFromSvg(svgText);
        }
        catch (Exception e) when (e is not PackError)
        {
            throw new PackError(file, 0, "the SVG cannot be drawn: " + e.Message);
        }
        if (svg.Picture is not { } picture || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new PackError(file, 0, "the SVG draws nothing: give the svg element a width and height or a viewBox");
        }
        return svg;
    }

    /// <summary>Parses the XML first, since the renderer gives no line for a broken file.</summary>
    private static void CheckXml(string svgText, string file)
    {
        try
        {
            using var reader = XmlReader.Create(
                new StringReader(svgText),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }
            );
            // The reader parses only as it advances, so it must run to the end for a late error to
            // show.
            while (reader.Read()) { }
        }
        catch (XmlException e)
        {
            throw new PackError(file, e.LineNumber, "not valid SVG: " + e.Message);
        }
    }
}
