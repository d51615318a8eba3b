using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// Sorts the renderers at and below its object as one piece: the group takes its place among other renderers
/// by its own layer and order, and the renderers inside sort only among themselves.
/// </summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order within the sorting layer, shared with renderers and canvases. Signed.</summary>
    public int SortingOrder { get; set; }
}
