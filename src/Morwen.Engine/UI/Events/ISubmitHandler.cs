namespace Morwen.Engine.UI.Events;

/// <summary>Hears the Enter key while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(UiEvent e);
}
