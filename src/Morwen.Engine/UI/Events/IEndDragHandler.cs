namespace Morwen.Engine.UI.Events;

/// <summary>Hears the release that ends a drag it handled.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
