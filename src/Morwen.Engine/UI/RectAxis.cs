namespace Morwen.Engine.UI;

/// <summary>One of the two axes of a UI rectangle; layout works on widths first, then heights.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
