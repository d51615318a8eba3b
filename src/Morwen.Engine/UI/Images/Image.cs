using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Shows a sprite in its rectangle: simple, sliced by the sprite's borders, or filled (a bar or a clock cut by
/// an amount). Without a sprite it is a plain rectangle in its colour. Its preferred size is the sprite's
/// size in canvas units, so layouts and fitters can size it to its art.
/// </summary>
public partial class Image : Graphic, ILayoutSizes
{
    private Sprite? sprite;
    private Sprite? overrideSprite;
    private ImageType type;
    private bool preserveAspect;
    private bool fillCenter = true;
    private FillMethod fillMethod = FillMethod.Radial360;
    private float fillAmount = 1;
    private bool fillClockwise = true;
    private int fillOrigin;

    public Sprite? Sprite
    {
        get => sprite;
        set => Change(ref sprite, value, layout: true);
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a pressed look, a swapped icon).</summary>
    public Sprite? OverrideSprite
    {
        get => overrideSprite;
        set => Change(ref overrideSprite, value, layout: true);
    }

    /// <summary>The sprite drawn: the override when it is alive, else the sprite.</summary>
    public Sprite? ActiveSprite =>
        EngineObject.IsAlive(overrideSprite) ? overrideSprite
        : EngineObject.IsAlive(sprite) ? sprite
        : null;

    public ImageType Type
    {
        get => type;
        set => Change(ref type, value, layout: true);
    }

    /// <summary>Simple and filled images keep the sprite's shape, as large as fits, placed by the pivot.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Change(ref preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Change(ref fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Change(ref fillMethod, value);
    }

    /// <summary>Share shown by a filled image, 0..1 (clamped; not-a-number shows nothing).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Change(ref fillAmount, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => Change(ref fillClockwise, value);
    }

    /// <summary>Where a fill starts; see <see cref="UI.FillMethod"/> for the numbers of each method.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => Change(ref fillOrigin, value);
    }

    public override Texture? MainTexture => ActiveSprite?.Texture;

    /// <summary>Sprite pixels per canvas unit: the sprite's own density over its canvas's reference one.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var reference = Canvas?.ReferencePixelsPerUnit ?? Canvas.DefaultReferencePixelsPerUnit;
            var own = ActiveSprite?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit;
            return reference > 0 && own > 0 ? own / reference : 1;
        }
    }

    /// <summary>Sizes the rectangle to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } shown)
            return;
        var size = shown.Rect.Size / PixelsPerUnit;
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = size;
    }

    public void MeasureWidths() { }

    public void MeasureHeights() { }

    public float MinWidth =>
        type == ImageType.Sliced && ActiveSprite is { } s ? (s.Border.X + s.Border.Z) / PixelsPerUnit : 0;

    public float PreferredWidth => ActiveSprite is { } s ? s.Rect.Width / PixelsPerUnit : 0;

    public float FlexibleWidth => -1;

    public float MinHeight =>
        type == ImageType.Sliced && ActiveSprite is { } s ? (s.Border.Y + s.Border.W) / PixelsPerUnit : 0;

    public float PreferredHeight => ActiveSprite is { } s ? s.Rect.Height / PixelsPerUnit : 0;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    protected override void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        var shown = ActiveSprite;
        var uv = shown?.UvRect ?? WholeTexture;
        var c = Color.ToColor32();
        switch (type)
        {
            case ImageType.Sliced when shown is not null && shown.Border != Vector4.Zero:
                AddSliced(target, shown, c);
                break;
            case ImageType.Filled:
                AddFilled(target, DrawnRect(shown), uv, c);
                break;
            default:
                AddRectQuad(target, DrawnRect(shown), uv, c);
                break;
        }
    }

    // The rectangle drawn: the whole rectangle, or the sprite's shape inside it when keeping the aspect.
    private Rect DrawnRect(Sprite? shown)
    {
        var r = Rect.Rect;
        if (
            !preserveAspect
            || shown is null
            || shown.Rect.Width <= 0
            || shown.Rect.Height <= 0
            || r.Width <= 0
            || r.Height <= 0
        )
            return r;
        var spriteAspect = shown.Rect.Width / shown.Rect.Height;
        var pivot = Rect.Pivot;
        if (r.Width / r.Height > spriteAspect)
        {
            var width = r.Height * spriteAspect;
            return new Rect(r.X + (r.Width - width) * pivot.X, r.Y, width, r.Height);
        }
        var height = r.Width / spriteAspect;
        return new Rect(r.X, r.Y + (r.Height - height) * pivot.Y, r.Width, height);
    }

    private void Change<T>(ref T field, T value, bool layout = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
        if (layout)
            SetLayoutDirty();
    }
}
