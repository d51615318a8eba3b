using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>A control that raises <see cref="Clicked"/> when clicked or submitted while interactable.</summary>
public class Button : Control, IClickHandler, ISubmitHandler
{
    /// <summary>Told of each click, after the press and release.</summary>
    public ControlEvent Clicked { get; } = new();

    /// <summary>The button's click handling; controls that test the click position first override it.</summary>
    public virtual void OnClick(PointerEvent e)
    {
        if (IsInteractable())
            Clicked.Invoke();
    }

    public virtual void OnSubmit(UiEvent e)
    {
        if (IsInteractable())
            Clicked.Invoke();
    }
}
