namespace Morwen.Engine.UI;

/// <summary>A side of the parent rectangle that a child can be placed against.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
