namespace Morwen.Engine.UI.Controls;

/// <summary>What a control shows: the state chooses its tint or sprite.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
