namespace Morwen.Engine.UI;

/// <summary>
/// A component that tells the layout how big its object wants to be: minimum, preferred and flexible sizes
/// per axis, in the parent's units. A negative value gives nothing for that size; among several components
/// on one object the highest priority that gives a value wins. Sizes are measured children first, widths
/// before heights, so a height may depend on the width just given.
/// </summary>
public interface ILayoutSizes
{
    void MeasureWidths();

    void MeasureHeights();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Higher wins when two components on one object give the same size.</summary>
    int LayoutPriority { get; }
}
