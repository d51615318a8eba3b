namespace Morwen.Engine.UI.Events;

/// <summary>Hears the Escape key while its object is selected.</summary>
public interface ICancelHandler
{
    void OnCancel(UiEvent e);
}
