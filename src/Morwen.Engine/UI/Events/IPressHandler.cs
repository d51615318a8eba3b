namespace Morwen.Engine.UI.Events;

/// <summary>Hears a press over its object; a handler of presses also receives the release.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent e);
}
