using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>A transform's position in the world, or local to its parent.</summary>
public sealed class PositionAccessor(Transform transform, bool local) : ITweenAccessor<Vector3>
{
    public bool IsAlive => !transform.IsDestroyed;

    public Vector3 Get() => local ? transform.LocalPosition : transform.Position;

    public void Set(Vector3 value)
    {
        if (local)
            transform.LocalPosition = value;
        else
            transform.Position = value;
    }
}
