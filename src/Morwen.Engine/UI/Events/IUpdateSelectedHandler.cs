namespace Morwen.Engine.UI.Events;

/// <summary>Hears every frame while its object is the selected one.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(UiEvent e);
}
