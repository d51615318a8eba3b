using Morwen.Engine.Rendering;

namespace Morwen.Engine.Tweening;

// Sprites, materials and cameras.
public static partial class TweenShortcuts
{
    public static ColorTweener ColorTo(this SpriteRenderer renderer, Color to, float seconds) =>
        Tweens.Value<ColorTweener, Color>(new SpriteColorAccessor(renderer), to, seconds, renderer);

    /// <summary>Fades the sprite's alpha; its colour channels are left alone.</summary>
    public static FloatTweener FadeTo(this SpriteRenderer renderer, float alpha, float seconds) =>
        Tweens.Value<FloatTweener, float>(new SpriteAlphaAccessor(renderer), alpha, seconds, renderer);

    /// <summary>Tweens a named colour of the material, its main colour unless told otherwise.</summary>
    public static ColorTweener ColorTo(
        this Material material,
        Color to,
        float seconds,
        string property = Material.ColorProperty
    ) => Tweens.Value<ColorTweener, Color>(new MaterialColorAccessor(material, property), to, seconds, material);

    public static FloatTweener FloatTo(this Material material, string property, float to, float seconds) =>
        Tweens.Value<FloatTweener, float>(new MaterialFloatAccessor(material, property), to, seconds, material);

    /// <summary>Zooms an orthographic camera: the half height it sees, in world units.</summary>
    public static FloatTweener OrthographicSizeTo(this Camera camera, float to, float seconds) =>
        Tweens.Value<FloatTweener, float>(new OrthographicSizeAccessor(camera), to, seconds, camera);
}
