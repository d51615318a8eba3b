namespace Morwen.Engine.UI.Events;

/// <summary>Hears a drag released over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent e);
}
