using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

/// <summary>The alpha of a UI graphic's colour; the colour channels are left alone.</summary>
public sealed class GraphicAlphaAccessor(Graphic graphic) : ITweenAccessor<float>
{
    public bool IsAlive => !graphic.IsDestroyed;

    public float Get() => graphic.Color.A;

    public void Set(float value) => graphic.Color = graphic.Color.WithAlpha(value);
}
