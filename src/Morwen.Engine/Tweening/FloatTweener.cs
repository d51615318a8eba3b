namespace Morwen.Engine.Tweening;

/// <summary>A tween of one number: an alpha, a volume, a size, a fill, a material value or any getter and setter.</summary>
public sealed class FloatTweener : Tweener<float>
{
    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;

    protected override float Scale(float value, float factor) => value * factor;
}
