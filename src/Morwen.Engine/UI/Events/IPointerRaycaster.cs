namespace Morwen.Engine.UI.Events;

/// <summary>
/// A source of hits for the frame's one raycast of each pointer, besides the canvases, which are always
/// raycast (a camera that lets the pointer reach 2D colliders is one).
/// </summary>
public interface IPointerRaycaster
{
    /// <summary>Appends every hit under <paramref name="screenPoint"/>; the caller sorts them.</summary>
    void Raycast(Vector2 screenPoint, List<PointerHit> hits);
}
