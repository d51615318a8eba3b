namespace Morwen.Engine.UI.Events;

/// <summary>Hears a drag start once the pointer has moved past the drag threshold while held.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
