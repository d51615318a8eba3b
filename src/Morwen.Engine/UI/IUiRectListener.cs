namespace Morwen.Engine.UI;

/// <summary>
/// A component told when the rectangle of its object changes size or its children change (added, removed,
/// reordered, switched on or off): graphics rebuild their mesh, layout groups and fitters ask for a new layout.
/// </summary>
public interface IUiRectListener
{
    void OnRectSizeChanged();

    void OnRectChildrenChanged();
}
