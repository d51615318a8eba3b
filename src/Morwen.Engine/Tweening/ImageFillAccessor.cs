using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

/// <summary>How much of a filled image shows, 0..1.</summary>
public sealed class ImageFillAccessor(Image image) : ITweenAccessor<float>
{
    public bool IsAlive => !image.IsDestroyed;

    public float Get() => image.FillAmount;

    public void Set(float value) => image.FillAmount = value;
}
