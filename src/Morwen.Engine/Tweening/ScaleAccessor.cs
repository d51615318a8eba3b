/*
 * Lets a vector tween drive a transform's local scale, and stops it through IsAlive once the
 * transform is destroyed.
 */
using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>A transform's local scale.</summary>
public sealed class ScaleAccessor(Transform transform) : ITweenAccessor<Vector3>
{
    public bool IsAlive => !transform.IsDestroyed;

    public Vector3 Get() => transform.LocalScale;

    public void Set(Vector3 value) => transform.LocalScale = value;
}
