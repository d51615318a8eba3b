namespace Morwen.Engine.UI.Controls;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum ControlTransition
{
    None,

    /// <summary>Multiplies the target's own colour by the state's colour, fading over the fade time.</summary>
    ColorTint,

    /// <summary>Shows the state's sprite on the target image (its own sprite when the state has none).</summary>
    SpriteSwap,
}
