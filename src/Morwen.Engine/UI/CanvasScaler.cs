using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Sets the scale factor of the root canvas on its object each frame: a constant factor, or the factor that
/// fits a reference resolution to the screen by width, by height or a blend of the two.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    /// <summary>How the factor is found.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The screen size the UI is designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public CanvasMatchMode MatchMode { get; set; } = CanvasMatchMode.MatchWidthOrHeight;

    /// <summary>0 fits the width, 1 the height, between blends the two in log space; clamped to 0..1.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The canvas scale factor for a screen of <paramref name="pixels"/>; always finite and above 0.</summary>
    public float FactorFor(Vector2 pixels)
    {
        var factor = ScaleMode == CanvasScaleMode.ConstantPixelSize ? ScaleFactor : FittedFactor(pixels);
        return float.IsFinite(factor) && factor > 0 ? factor : 1;
    }

    private float FittedFactor(Vector2 pixels)
    {
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || pixels.X <= 0 || pixels.Y <= 0)
            return 1;
        var byWidth = pixels.X / reference.X;
        var byHeight = pixels.Y / reference.Y;
        switch (MatchMode)
        {
            case CanvasMatchMode.Expand:
                return Math.Min(byWidth, byHeight);
            case CanvasMatchMode.Shrink:
                return Math.Max(byWidth, byHeight);
            default:
                var match = float.IsNaN(MatchWidthOrHeight) ? 0 : Math.Clamp(MatchWidthOrHeight, 0, 1);
                // Blending the logarithms treats halving and doubling alike.
                var log = float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), match);
                return MathF.Pow(2, log);
        }
    }
}
