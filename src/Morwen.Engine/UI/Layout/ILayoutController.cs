namespace Morwen.Engine.UI;

/// <summary>
/// A component that sets rectangles during a layout: its own (a fitter) or its children's (a group). Called
/// parents first, widths for the whole tree before heights. Fitters on an object run before its group.
/// </summary>
public interface ILayoutController
{
    void LayoutWidths();

    void LayoutHeights();
}
