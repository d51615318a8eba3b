namespace Morwen.Engine.UI.Events;

/// <summary>Hears a press that may become a drag, before the pointer has moved past the drag threshold.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent e);
}
