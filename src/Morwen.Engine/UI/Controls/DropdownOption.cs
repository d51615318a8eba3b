using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI.Controls;

/// <summary>One choice of a dropdown: a text, an image, or both.</summary>
public sealed class DropdownOption
{
    public DropdownOption() { }

    public DropdownOption(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    public string Text { get; set; } = "";

    public Sprite? Image { get; set; }
}
