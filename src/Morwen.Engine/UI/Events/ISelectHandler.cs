namespace Morwen.Engine.UI.Events;

/// <summary>Hears its object become the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(UiEvent e);
}
