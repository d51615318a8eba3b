/*
 * Lets a colour tween drive a UI graphic; each write replaces the whole colour, alpha included.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

/// <summary>A UI graphic's colour.</summary>
public sealed class GraphicColorAccessor(Graphic graphic) : ITweenAccessor<Color>
{
    public bool IsAlive => !graphic.IsDestroyed;

    public Color Get() => graphic.Color;

    public void Set(Color value) => graphic.Color = value;
}
