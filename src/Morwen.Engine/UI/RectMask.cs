using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// A clip rectangle: everything drawn below its object is cut to its rectangle on screen (a scissor, so it
/// costs no stencil and keeps batches whole), and is hit by the pointer only inside it. Nested ones cut to
/// their overlap. The rectangle is taken axis-aligned on screen.
/// </summary>
public sealed class RectMask : Component, IRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        Transform is not UiRect rect || rect.ContainsScreenPoint(screenPoint, eventCamera);

    /// <summary>Its screen rectangle in pixels, cut to <paramref name="outer"/> when there is one.</summary>
    internal RectInt? ClipFor(Camera? camera, RectInt? outer)
    {
        if (Transform is not UiRect rect)
            return outer;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < corners.Length; i++)
        {
            var p = camera is null ? corners[i] : camera.WorldToScreenPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y))
            return new RectInt(0, 0, 0, 0);
        var x0 = ToPixel(min.X);
        var y0 = ToPixel(min.Y);
        var x1 = ToPixel(max.X);
        var y1 = ToPixel(max.Y);
        if (outer is { } o)
        {
            x0 = Math.Max(x0, o.X);
            y0 = Math.Max(y0, o.Y);
            x1 = Math.Min(x1, o.X + o.Width);
            y1 = Math.Min(y1, o.Y + o.Height);
        }
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // Far beyond any screen, so a huge rectangle cannot overflow a pixel number.
    private const float PixelLimit = 1 << 24;

    private static int ToPixel(float value) => (int)MathF.Round(Math.Clamp(value, -PixelLimit, PixelLimit));
}
