using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// An authoring tool: its own renderer draws at <see cref="OrderLayer"/>. Applied when made and when set, as
/// an edit would leave it (there is no scene editor here).
/// </summary>
public sealed class NetOrderSetting : Component
{
    public const int DefaultOrderLayer = -89;

    private int orderLayer = DefaultOrderLayer;

    public int OrderLayer
    {
        get => orderLayer;
        set
        {
            orderLayer = value;
            Apply();
        }
    }

    private bool awoken;

    protected override void Awake()
    {
        awoken = true;
        Apply();
    }

    private void Apply()
    {
        if (awoken && !IsDestroyed && GetComponent<Renderer>() is { } renderer)
            renderer.SortingOrder = orderLayer;
    }
}
