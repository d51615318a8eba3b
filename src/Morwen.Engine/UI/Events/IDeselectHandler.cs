namespace Morwen.Engine.UI.Events;

/// <summary>Hears its object stop being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UiEvent e);
}
