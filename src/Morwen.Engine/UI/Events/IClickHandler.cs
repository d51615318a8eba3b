namespace Morwen.Engine.UI.Events;

/// <summary>Hears a press and release over the same handler (also within one frame), unless a drag came between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent e);
}
