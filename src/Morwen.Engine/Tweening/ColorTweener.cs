using Morwen.Engine.Rendering;

namespace Morwen.Engine.Tweening;

/// <summary>A tween of a colour, each channel moving on its own; a fade tweens only the alpha (a number).</summary>
public sealed class ColorTweener : Tweener<Color>
{
    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    protected override Color Scale(Color value, float factor) =>
        new(value.R * factor, value.G * factor, value.B * factor, value.A * factor);
}
