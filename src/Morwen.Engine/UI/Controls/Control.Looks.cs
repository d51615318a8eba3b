using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Controls;

// The state's look: a tint that multiplies the target's own colour and fades, or a sprite on the target image.
public abstract partial class Control
{
    public const float DefaultFadeSeconds = 0.1f;

    private static readonly Color DefaultHighlighted = new(0.96f, 0.96f, 0.96f);
    private static readonly Color DefaultPressed = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DefaultDisabled = new(0.78f, 0.78f, 0.78f, 0.5f);

    private Graphic? tinted;
    private Color baseColor = Color.White;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private Color tintNow = Color.White;
    private float tintElapsed;
    private float tintSeconds;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = DefaultHighlighted;
    public Color PressedColor { get; set; } = DefaultPressed;
    public Color SelectedColor { get; set; } = DefaultHighlighted;
    public Color DisabledColor { get; set; } = DefaultDisabled;

    /// <summary>Scales the tint, so tints brighter than white are possible.</summary>
    public float ColorMultiplier { get; set; } = 1;

    /// <summary>Seconds of unscaled time a tint takes to fade in.</summary>
    public float FadeSeconds { get; set; } = DefaultFadeSeconds;

    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? SelectedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The tint a state asks for, multiplier applied.</summary>
    public Color TintFor(ControlState state)
    {
        var c = state switch
        {
            ControlState.Highlighted => HighlightedColor,
            ControlState.Pressed => PressedColor,
            ControlState.Selected => SelectedColor,
            ControlState.Disabled => DisabledColor,
            _ => NormalColor,
        };
        var m = ColorMultiplier;
        return new Color(c.R * m, c.G * m, c.B * m, c.A * m);
    }

    private void StartTint(Color tint, bool instant)
    {
        if (!Bind())
            return;
        tintFrom = tintNow;
        tintTo = tint;
        tintElapsed = 0;
        tintSeconds = instant || !float.IsFinite(FadeSeconds) ? 0 : Math.Max(0, FadeSeconds);
        if (tintSeconds == 0)
            ApplyTint(tint);
    }

    private void AdvanceTint(float seconds)
    {
        if (tintSeconds <= 0 || !Bind())
            return;
        tintElapsed += seconds;
        var t = tintElapsed / tintSeconds;
        if (t >= 1)
            tintSeconds = 0;
        ApplyTint(Color.Lerp(tintFrom, tintTo, t));
    }

    private void ApplyTint(Color tint)
    {
        tintNow = tint;
        if (tinted is not null)
            tinted.Color = baseColor * tint;
    }

    // Takes the target's own colour as the base the first time the target is seen.
    private bool Bind()
    {
        var target = TargetGraphic;
        if (!EngineObject.IsAlive(target))
        {
            // A target let go of gets its own colour back.
            if (EngineObject.IsAlive(tinted))
                tinted.Color = baseColor;
            tinted = null;
            return false;
        }
        if (target != tinted)
        {
            if (EngineObject.IsAlive(tinted))
                tinted.Color = baseColor;
            tinted = target;
            baseColor = target.Color;
            tintNow = Color.White;
        }
        return true;
    }

    private void SwapSprite(ControlState state)
    {
        if (TargetGraphic is not Image image || image.IsDestroyed)
            return;
        image.OverrideSprite = state switch
        {
            ControlState.Highlighted => HighlightedSprite,
            ControlState.Pressed => PressedSprite,
            ControlState.Selected => SelectedSprite,
            ControlState.Disabled => DisabledSprite,
            _ => null,
        };
    }
}
