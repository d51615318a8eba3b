using Morwen.Engine.Rendering;

namespace Morwen.Engine.Tweening;

/// <summary>A camera's orthographic size: half the height it sees, in world units.</summary>
public sealed class OrthographicSizeAccessor(Camera camera) : ITweenAccessor<float>
{
    public bool IsAlive => !camera.IsDestroyed;

    public float Get() => camera.OrthographicSize;

    public void Set(float value) => camera.OrthographicSize = value;
}
