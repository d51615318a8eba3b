namespace Morwen.Engine.Text;

/// <summary>Where a text's block of lines sits in its rectangle: vertical position, then horizontal.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
