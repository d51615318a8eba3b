namespace Morwen.Engine.UI.Events;

/// <summary>Hears the pointer come over its object or one of its children.</summary>
public interface IEnterHandler
{
    void OnEnter(PointerEvent e);
}
