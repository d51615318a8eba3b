namespace Morwen.Engine.UI.Events;

/// <summary>Hears the pointer leave its object and all of its children.</summary>
public interface IExitHandler
{
    void OnExit(PointerEvent e);
}
