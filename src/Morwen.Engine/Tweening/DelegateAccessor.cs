using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Any getter and setter pair. Alive as long as <paramref name="owner"/> is, when one is given; a missing getter
/// reads the default value (for tweens that are given their start).
/// </summary>
public sealed class DelegateAccessor<T>(Func<T>? getter, Action<T> setter, EngineObject? owner = null)
    : ITweenAccessor<T>
{
    public bool IsAlive => owner is null || !owner.IsDestroyed;

    public T Get() => getter is null ? default! : getter();

    public void Set(T value) => setter(value);
}
