namespace Morwen.Engine.UI;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: corners unstretched, edges stretched along, the centre both ways.</summary>
    Sliced,

    /// <summary>A part of the sprite, cut by <see cref="Image.FillAmount"/> as the fill method says.</summary>
    Filled,
}
