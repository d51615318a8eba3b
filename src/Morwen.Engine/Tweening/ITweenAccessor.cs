namespace Morwen.Engine.Tweening;

/// <summary>
/// How a value tween reads and writes what it changes. One small object per tween, made with it, so the frame
/// step calls no closures; <see cref="IsAlive"/> false stops the tween quietly.
/// </summary>
public interface ITweenAccessor<T>
{
    bool IsAlive { get; }

    T Get();

    void Set(T value);
}
