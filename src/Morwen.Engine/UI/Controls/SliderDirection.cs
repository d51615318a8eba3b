namespace Morwen.Engine.UI.Controls;

/// <summary>The way a slider's value grows across its track.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
