namespace Morwen.Engine.UI.Events;

/// <summary>Hears each movement of a drag it handles; its object is the one a drag starts on.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
