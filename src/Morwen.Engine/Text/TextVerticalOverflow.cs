namespace Morwen.Engine.Text;

/// <summary>What lines below the rectangle's bottom edge do.</summary>
public enum TextVerticalOverflow
{
    /// <summary>Shown past the edge.</summary>
    Overflow,

    /// <summary>Dropped, last line first, until the rest fit.</summary>
    Truncate,
}
