using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;

namespace Morwen.Runtime.Scripting.Extensions;

// The object's UI rectangle: anchored position, size, anchors, offsets and pivot.
public static partial class ZuLuaExtensions
{
    /// <summary>Anchored position (x, y); a NaN x becomes 0.</summary>
    public static void SetAnchPos(this Component com, float x, float y)
    {
        if (TryRect(com, out var rect))
            rect.AnchoredPosition = new Vector2(OrZero(x), y);
    }

    /// <summary>Anchored x, y kept; NaN becomes 0.</summary>
    public static void SetAnchoredPosX(this Component com, float x)
    {
        if (TryRect(com, out var rect))
            rect.AnchoredPosition = rect.AnchoredPosition with { X = OrZero(x) };
    }

    /// <summary>Anchored y, x kept; NaN becomes 0.</summary>
    public static void SetAnchoredPosY(this Component com, float y)
    {
        if (TryRect(com, out var rect))
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = OrZero(y) };
    }

    /// <summary>Adds to the anchored x; a NaN offset adds nothing.</summary>
    public static void SetAnchoredPosXOffset(this Component com, float x)
    {
        if (TryRect(com, out var rect))
            rect.AnchoredPosition += new Vector2(OrZero(x), 0);
    }

    /// <summary>Adds to the anchored y; a NaN offset adds nothing.</summary>
    public static void SetAnchoredPosYOffset(this Component com, float y)
    {
        if (TryRect(com, out var rect))
            rect.AnchoredPosition += new Vector2(0, OrZero(y));
    }

    /// <summary>Multiplies the anchored x; a NaN factor keeps it.</summary>
    public static void SetAnchoredPoMultiplesX(this Component com, float multiple)
    {
        if (TryRect(com, out var rect))
            rect.AnchoredPosition = rect.AnchoredPosition with { X = rect.AnchoredPosition.X * OrOne(multiple) };
    }

    /// <summary>Multiplies the anchored y; a NaN factor keeps it.</summary>
    public static void SetAnchoredPosMultipleY(this Component com, float multiple)
    {
        if (TryRect(com, out var rect))
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y * OrOne(multiple) };
    }

    /// <summary>
    /// Moves the anchored x toward <paramref name="x"/> (NaN: 0) by clamp(frame time x <paramref name="smooth"/>,
    /// 0, 1) of the way; y kept.
    /// </summary>
    public static void LerpAnchoredPosX(this UiRect rect, float x, float smooth)
    {
        if (!IsLive(rect))
            return;
        var share = Math.Clamp(Clock.Current.DeltaTime * smooth, 0f, 1f);
        var from = rect.AnchoredPosition.X;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = from + (OrZero(x) - from) * share };
    }

    /// <summary>Size (x, y) of a component's rectangle, or of a rectangle itself; a NaN x becomes 0.</summary>
    public static void SetSize(this Component com, float x, float y)
    {
        if (TryRect(com, out var rect))
            rect.SizeDelta = new Vector2(OrZero(x), y);
    }

    /// <summary>Size (x, y) of the graphic's rectangle; a NaN x becomes 0.</summary>
    public static void SetSize(this Graphic graphic, float x, float y)
    {
        if (IsLive(graphic))
            graphic.Rect.SizeDelta = new Vector2(OrZero(x), y);
    }

    /// <summary>Size x, y kept; NaN becomes 0.</summary>
    public static void SetSizeX(this Component com, float x)
    {
        if (TryRect(com, out var rect))
            rect.SizeDelta = rect.SizeDelta with { X = OrZero(x) };
    }

    /// <summary>Size y, x kept; NaN becomes 0.</summary>
    public static void SetSizeY(this Component com, float y)
    {
        if (TryRect(com, out var rect))
            rect.SizeDelta = rect.SizeDelta with { Y = OrZero(y) };
    }

    /// <summary>Multiplies the graphic's size; unlike the other factors, a NaN one becomes 0.</summary>
    public static void SetSizeMultiple(this Graphic graphic, float multiple)
    {
        if (IsLive(graphic))
            graphic.Rect.SizeDelta *= OrZero(multiple);
    }

    /// <summary>Lower-left anchor; a NaN x becomes 0.</summary>
    public static void SetAnchorMin(this Component com, float x, float y)
    {
        if (TryRect(com, out var rect))
            rect.AnchorMin = new Vector2(OrZero(x), y);
    }

    /// <summary>Upper-right anchor; a NaN x becomes 0.</summary>
    public static void SetAnchorMax(this Component com, float x, float y)
    {
        if (TryRect(com, out var rect))
            rect.AnchorMax = new Vector2(OrZero(x), y);
    }

    /// <summary>Lower-left offset; a NaN x becomes 0.</summary>
    public static void SetOffsetMin(this Component com, float x, float y)
    {
        if (TryRect(com, out var rect))
            rect.OffsetMin = new Vector2(OrZero(x), y);
    }

    /// <summary>Upper-right offset; a NaN x becomes 0.</summary>
    public static void SetOffsetMax(this Component com, float x, float y)
    {
        if (TryRect(com, out var rect))
            rect.OffsetMax = new Vector2(OrZero(x), y);
    }

    /// <summary>Lower-left offset x, y kept; NaN becomes 0.</summary>
    public static void SetOffsetMinX(this Component com, float x)
    {
        if (TryRect(com, out var rect))
            rect.OffsetMin = rect.OffsetMin with { X = OrZero(x) };
    }

    /// <summary>Lower-left offset y, x kept; NaN passed on.</summary>
    public static void SetOffsetMinY(this Component com, float y)
    {
        if (TryRect(com, out var rect))
            rect.OffsetMin = rect.OffsetMin with { Y = y };
    }

    /// <summary>Upper-right offset x, y kept; NaN passed on.</summary>
    public static void SetOffsetMaxX(this Component com, float x)
    {
        if (TryRect(com, out var rect))
            rect.OffsetMax = rect.OffsetMax with { X = x };
    }

    /// <summary>Upper-right offset y, x kept; NaN passed on.</summary>
    public static void SetOffsetMaxY(this Component com, float y)
    {
        if (TryRect(com, out var rect))
            rect.OffsetMax = rect.OffsetMax with { Y = y };
    }

    /// <summary>Pivot; a NaN x becomes 0.</summary>
    public static void SetAnchPivot(this Component com, float x, float y)
    {
        if (TryRect(com, out var rect))
            rect.Pivot = new Vector2(OrZero(x), y);
    }

    /// <summary>The rectangle's (width, height); (0, 0) without a live UI rectangle.</summary>
    public static Vector2 GetComWidth(this Component com) => TryRect(com, out var rect) ? rect.Size : Vector2.Zero;
}
