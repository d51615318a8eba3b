namespace Morwen.Engine.UI.Events;

/// <summary>Hears the wheel turn while the pointer is over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
