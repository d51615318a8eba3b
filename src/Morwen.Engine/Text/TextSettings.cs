using Morwen.Engine.Rendering;

namespace Morwen.Engine.Text;

/// <summary>How a text is laid out and drawn. Sizes are in layout units (the canvas's reference pixels).</summary>
public struct TextSettings()
{
    public Font? Font;

    /// <summary>Em size in layout units; 0 or less lays out nothing.</summary>
    public float FontSize = 24;

    /// <summary>Distance between lines as a multiple of their height; 1 is the font's own.</summary>
    public float LineSpacing = 1;

    public bool RichText = true;
    public Color Color = Color.White;
    public TextAlignment Alignment = TextAlignment.TopLeft;
    public TextWrapping Wrapping = TextWrapping.Wrap;
    public TextVerticalOverflow VerticalOverflow = TextVerticalOverflow.Overflow;

    /// <summary>Screen pixels per layout unit (the canvas's scale): glyphs are drawn at this resolution.</summary>
    public float PixelsPerUnit = 1;

    /// <summary>Width of the outline around each glyph in layout units; 0 for none.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    /// <summary>Offset of the shadow in layout units (y up); no shadow while its colour is clear.</summary>
    public Vector2 ShadowOffset = new(1, -1);

    public Color ShadowColor = Color.Clear;

    public readonly bool HasOutline => OutlineWidth > 0 && float.IsFinite(OutlineWidth);
    public readonly bool HasShadow => ShadowColor.A > 0 && float.IsFinite(ShadowOffset.X + ShadowOffset.Y);
}
