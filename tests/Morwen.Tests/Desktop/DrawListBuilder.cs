using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Desktop;

/// <summary>Small frames for renderer tests: quads in pixels of a target, from the bottom left.</summary>
internal static class DrawListBuilder
{
    public static Matrix4x4 PixelView(int width, int height) =>
        Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);

    /// <summary>Adds a quad covering x0..x1, y0..y1 with texture coordinates 0..1 and returns its first index.</summary>
    public static int Quad(DrawList list, float x0, float y0, float x1, float y1, Color32 color)
    {
        var first = list.IndexCount;
        list.AddQuad(
            new Vertex(new Vector3(x0, y0, 0), new Vector2(0, 0), color),
            new Vertex(new Vector3(x1, y0, 0), new Vector2(1, 0), color),
            new Vertex(new Vector3(x1, y1, 0), new Vector2(1, 1), color),
            new Vertex(new Vector3(x0, y1, 0), new Vector2(0, 1), color)
        );
        return first;
    }

    public static void FillQuad(
        DrawList list,
        RectInt area,
        Color32 color,
        BlendMode blend = BlendMode.Alpha,
        Texture? texture = null,
        Material? material = null,
        StencilState stencil = default,
        RectInt? scissor = null
    )
    {
        var first = Quad(list, area.X, area.Y, area.XMax, area.YMax, color);
        list.Draw(first, texture, material, null, blend, stencil == default ? StencilState.Disabled : stencil, scissor);
    }

    public static byte[] Read(IRenderer renderer, RenderTexture? source, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        renderer.ReadPixels(source, new RectInt(0, 0, width, height), pixels);
        return pixels;
    }

    /// <summary>The pixel at x and y counted from the bottom left of an RGBA picture stored top row first.</summary>
    public static Color32 At(byte[] pixels, int width, int height, int x, int y)
    {
        var i = ((height - 1 - y) * width + x) * 4;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }
}
