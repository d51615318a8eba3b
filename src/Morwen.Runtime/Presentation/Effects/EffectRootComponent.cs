using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// Lets an effect component offer a public release named like the engine's destruction callback: the engine's
/// callback lands in <see cref="OnComponentDestroyed"/>, which the subclass points at its own release.
/// </summary>
public abstract class EffectRootComponent : Component
{
    protected sealed override void OnDestroy() => OnComponentDestroyed();

    /// <summary>Runs when the engine destroys the component or its object.</summary>
    protected abstract void OnComponentDestroyed();
}
