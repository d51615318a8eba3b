using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// An authoring tool: gives every renderer and sorting group under its object one order and sorting layer.
/// There is no scene editor here, so the values are applied when the component is made and whenever one of
/// them is set, which leaves the effect as an edit would have.
/// </summary>
public sealed class NetRendererOrder : Component
{
    public const int DefaultSortingOrder = -69;
    public const string DefaultSortingLayer = "buildings";

    private readonly List<Renderer> renderers = [];
    private readonly List<SortingGroup> groups = [];
    private int order = DefaultSortingOrder;
    private string layer = DefaultSortingLayer;

    public int sortingOrder
    {
        get => order;
        set
        {
            order = value;
            OnSortingOrder();
        }
    }

    public string sortingLayer
    {
        get => layer;
        set
        {
            layer = value;
            OnSortingOrder();
        }
    }

    public Transform? mTransform { get; private set; }

    private bool awoken;

    protected override void Awake()
    {
        awoken = true;
        OnSortingOrder();
    }

    /// <summary>Writes the order and layer to every renderer and sorting group below, inactive ones included.</summary>
    public void OnSortingOrder()
    {
        if (!awoken || IsDestroyed)
            return;
        mTransform = Transform;
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        SceneObject.GetComponentsInChildren(groups, includeInactive: true);
        foreach (var renderer in renderers)
        {
            // Canvases keep their own order: they are sorted as views, not as scene renderers.
            if (renderer is Canvas)
                continue;
            renderer.SortingOrder = order;
            renderer.SortingLayerName = layer;
        }
        foreach (var group in groups)
        {
            group.SortingOrder = order;
            group.SortingLayerName = layer;
        }
        renderers.Clear();
        groups.Clear();
    }
}
