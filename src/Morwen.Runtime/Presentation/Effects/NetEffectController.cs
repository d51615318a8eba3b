using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// Switches a whole effect on or off. It keeps no lists itself: while shown it borrows a scan of its root from
/// <see cref="NetEffectControlPool"/>, and a plain hide gives it back, so the next show scans afresh.
/// </summary>
public sealed class NetEffectController : EffectRootComponent
{
    private Action<NetEffectPoolController>? hold;

    public NetEffectControlPool? control { get; private set; }

    /// <summary>The borrowed scan; none while hidden (or never shown).</summary>
    public NetEffectPoolController? controller { get; private set; }

    public Transform? mTransform { get; private set; }

    /// <summary>True while a scan is borrowed.</summary>
    public bool Active => controller is not null;

    protected override void Awake()
    {
        mTransform = Transform;
        control = NetSingle.GetSingle<NetEffectControlPool>();
    }

    /// <summary>Shows or hides the effect; hiding gives the scan back.</summary>
    public void SetActive(bool active)
    {
        SetSingleActive(active);
        if (!active)
            OnDestroy();
    }

    /// <summary>Shows or hides the effect and keeps the scan borrowed until <see cref="OnDestroy"/>.</summary>
    public void SetSingleActive(bool active)
    {
        // Added to an object that is switched off, the component has not been woken yet.
        mTransform ??= Transform;
        control ??= NetSingle.GetSingle<NetEffectControlPool>();
        if (controller is null && control is not null && EngineObject.IsAlive(mTransform))
            control.Load(mTransform, hold ??= Hold);
        controller?.SetActive(active);
    }

    public void OnClearTrail() => controller?.OnClearTrail(true);

    public void SetCullingMode(int mode) => controller?.SetCullingMode(mode);

    public void SetRendererSortingOrder(int layer) => controller?.SetRendererSortingOrder(layer);

    /// <summary>Gives the borrowed scan back and forgets it; also run when the engine destroys the component.</summary>
    public new void OnDestroy()
    {
        if (controller is not null)
            control?.Push(controller);
        controller = null;
    }

    protected override void OnComponentDestroyed() => OnDestroy();

    private void Hold(NetEffectPoolController borrowed) => controller = borrowed;
}
