namespace Morwen.Engine.UI.Events;

/// <summary>Hears the release of a press that it (or the press handler it belongs to) took, wherever the pointer is.</summary>
public interface IReleaseHandler
{
    void OnRelease(PointerEvent e);
}
