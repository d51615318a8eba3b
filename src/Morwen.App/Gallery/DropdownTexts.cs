using Morwen.Engine.Scene;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>Gives the dropdown on its object its options as authored texts, in order, when it is made.</summary>
public sealed class DropdownTexts : Component
{
    public string[] Texts { get; set; } = [];

    protected override void Awake()
    {
        if (GetComponent<Dropdown>() is { } dropdown && dropdown.Options.Count == 0)
            dropdown.AddOptions(Texts);
    }
}
