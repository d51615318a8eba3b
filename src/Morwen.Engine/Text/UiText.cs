using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Engine.Text;

/// <summary>
/// A text label on a canvas: its string laid out in its rectangle, drawn from its font's atlas at the
/// canvas's pixel scale, with optional outline and shadow. Setting a different text calls
/// <see cref="Graphic.SetVerticesDirty"/> at once (labels that rewrite their text override it), and the
/// preferred size is known on return. Every member is authorable in templates; labels that add markup of
/// their own derive from it.
/// </summary>
public partial class UiText : Graphic, IFontUser, ILayoutSizes
{
    public const float DefaultFontSize = 24;

    private string text = "";
    private Font? font;
    private Font? registeredFont;
    private float fontSize = DefaultFontSize;
    private float lineSpacing = 1;
    private bool richText = true;
    private TextAlignment alignment = TextAlignment.TopLeft;
    private TextWrapping wrapping = TextWrapping.Wrap;
    private TextVerticalOverflow verticalOverflow = TextVerticalOverflow.Overflow;
    private float outlineWidth;
    private Color outlineColor = Color.Black;
    private Vector2 shadowOffset = new(1, -1);
    private Color shadowColor = Color.Clear;

    /// <summary>The string shown, tags included; null reads as empty.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text)
                return;
            text = value;
            Changed();
        }
    }

    /// <summary>The font drawn with; null for the system's default font.</summary>
    public Font? Font
    {
        get => font;
        set
        {
            if (value == font)
                return;
            font = value;
            if (IsActiveAndEnabled)
                Register();
            SetMaterialDirty();
            Changed();
        }
    }

    /// <summary>The font in use: the one set while it lives, else the default.</summary>
    public Font ActiveFont => EngineObject.IsAlive(font) ? font : Font.Default;

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public TextWrapping Wrapping
    {
        get => wrapping;
        set => Set(ref wrapping, value);
    }

    public TextVerticalOverflow VerticalOverflow
    {
        get => verticalOverflow;
        set => Set(ref verticalOverflow, value);
    }

    /// <summary>Outline width in canvas units; 0 for none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, value);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => Set(ref outlineColor, value);
    }

    /// <summary>Shadow offset in canvas units, y up.</summary>
    public Vector2 ShadowOffset
    {
        get => shadowOffset;
        set => Set(ref shadowOffset, value);
    }

    /// <summary>Shadow colour; a clear colour (the default) draws no shadow.</summary>
    public Color ShadowColor
    {
        get => shadowColor;
        set => Set(ref shadowColor, value);
    }

    public override Material DefaultMaterial => ActiveFont.Material;

    public override Texture? MainTexture => ActiveFont.Atlas.Texture;

    /// <summary>Told by the font when its atlas changed: the quads are stale.</summary>
    public void OnFontTextureChanged()
    {
        layoutDirty = true;
        SetVerticesDirty();
    }

    protected internal override void OnEnable()
    {
        Register();
        base.OnEnable();
    }

    protected internal override void OnDisable()
    {
        registeredFont?.RemoveUser(this);
        registeredFont = null;
        base.OnDisable();
    }

    private void Register()
    {
        registeredFont?.RemoveUser(this);
        registeredFont = ActiveFont;
        registeredFont.AddUser(this);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        layoutDirty = true;
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
