using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

// Canvas groups, graphics and UI rectangles.
public static partial class TweenShortcuts
{
    /// <summary>Fades a canvas group, and with it everything under it.</summary>
    public static FloatTweener FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tweens.Value<FloatTweener, float>(new CanvasGroupAlphaAccessor(group), alpha, seconds, group);

    public static ColorTweener ColorTo(this Graphic graphic, Color to, float seconds) =>
        Tweens.Value<ColorTweener, Color>(new GraphicColorAccessor(graphic), to, seconds, graphic);

    /// <summary>Fades a graphic's alpha; its colour channels are left alone.</summary>
    public static FloatTweener FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tweens.Value<FloatTweener, float>(new GraphicAlphaAccessor(graphic), alpha, seconds, graphic);

    /// <summary>Fills or empties a filled image, such as a bar.</summary>
    public static FloatTweener FillTo(this Image image, float amount, float seconds) =>
        Tweens.Value<FloatTweener, float>(new ImageFillAccessor(image), amount, seconds, image);

    /// <summary>Moves a UI rectangle's anchored position.</summary>
    public static Vector2Tweener AnchoredMoveTo(this UiRect rect, Vector2 to, float seconds) =>
        Tweens.Value<Vector2Tweener, Vector2>(new AnchoredPositionAccessor(rect), to, seconds, rect);

    /// <summary>Tweens a UI rectangle's size beyond its anchors' span.</summary>
    public static Vector2Tweener SizeTo(this UiRect rect, Vector2 to, float seconds) =>
        Tweens.Value<Vector2Tweener, Vector2>(new SizeDeltaAccessor(rect), to, seconds, rect);

    /// <summary>
    /// Types <paramref name="text"/> into the label over <paramref name="seconds"/>, from nothing; with rich text,
    /// the label's tags stay whole and are not counted.
    /// </summary>
    public static TextTweener TypeText(
        this UiText label,
        string text,
        float seconds,
        bool richText = true,
        ScrambleMode scramble = ScrambleMode.None
    ) => Tweens.Type(new UiTextAccessor(label), text, seconds, richText, scramble, label);
}
