namespace Morwen.Engine.Rendering;

/// <summary>
/// Every shader the renderer must implement, declared in one place with its properties and defaults
/// (docs/rendering.md says what each one computes). Bundles and scripts name these shaders; the renderer
/// compiles each of them at start-up so no draw waits for a compile.
/// </summary>
public static class BuiltInShaders
{
    public const string SpriteName = "Morwen/Sprite";
    public const string SpriteAdditiveName = "Morwen/Sprite Additive";
    public const string GreyName = "Morwen/Sprite Grey";
    public const string CopyName = "Morwen/Copy";
    public const string StencilMaskName = "Morwen/Stencil Mask";

    /// <summary>0..1: how far the sprite's colour is pushed to <see cref="FlashColorProperty"/> (hit flashes).</summary>
    public const string FlashAmountProperty = "_FlashAmount";
    public const string FlashColorProperty = "_FlashColor";

    /// <summary>0..1: how far the colour is pushed to its own luminance.</summary>
    public const string GreyAmountProperty = "_GreyAmount";

    /// <summary>0..1: texture alpha below which a mask write leaves the stencil alone.</summary>
    public const string CutoffProperty = "_Cutoff";

    /// <summary>The default of <see cref="CutoffProperty"/>: the edge of an anti-aliased shape.</summary>
    public const float DefaultCutoff = 0.5f;

    private static Material? defaultMaterial;
    private static Material? copyMaterial;

    static BuiltInShaders()
    {
        var mainTexture = (Material.MainTextureProperty, MaterialValue.Of((Texture?)null));
        var tint = (Material.ColorProperty, MaterialValue.Of(Color.White));
        var flashAmount = (FlashAmountProperty, MaterialValue.Of(0f));
        var flashColor = (FlashColorProperty, MaterialValue.Of(Color.White));
        Sprite = Shader.Declare(SpriteName, BlendMode.Alpha, mainTexture, tint, flashAmount, flashColor);
        SpriteAdditive = Shader.Declare(
            SpriteAdditiveName,
            BlendMode.Additive,
            mainTexture,
            tint,
            flashAmount,
            flashColor
        );
        Grey = Shader.Declare(GreyName, BlendMode.Alpha, mainTexture, tint, (GreyAmountProperty, MaterialValue.Of(1f)));
        Copy = Shader.Declare(CopyName, BlendMode.Opaque, mainTexture);
        StencilMask = Shader.Declare(
            StencilMaskName,
            BlendMode.Alpha,
            mainTexture,
            tint,
            (CutoffProperty, MaterialValue.Of(DefaultCutoff))
        );
    }

    /// <summary>Texture times vertex colour times <c>_Color</c>, then the flash; straight alpha.</summary>
    public static Shader Sprite { get; }

    /// <summary>As <see cref="Sprite"/>, but light adds up.</summary>
    public static Shader SpriteAdditive { get; }

    /// <summary>As <see cref="Sprite"/> without the flash, turned grey by <c>_GreyAmount</c>.</summary>
    public static Shader Grey { get; }

    /// <summary>The source texture as it is; passes fall back to it when they have no material.</summary>
    public static Shader Copy { get; }

    /// <summary>
    /// Writes a mask's shape into the stencil: pixels whose texture alpha is below <c>_Cutoff</c> are
    /// discarded, so a round sprite masks round. Only the texture's alpha counts, so a mask faded to nothing
    /// still clips.
    /// </summary>
    public static Shader StencilMask { get; }

    /// <summary>The material of renderers that have none.</summary>
    public static Material DefaultMaterial =>
        defaultMaterial is { IsDestroyed: false } m ? m : defaultMaterial = new Material(Sprite);

    /// <summary>The material that copies a pass's source unchanged.</summary>
    public static Material CopyMaterial =>
        copyMaterial is { IsDestroyed: false } m ? m : copyMaterial = new Material(Copy);

    /// <summary>Makes sure the built-in shaders are declared, so <see cref="Shader.Find"/> knows them.</summary>
    public static void DeclareAll() => _ = Sprite;

    /// <summary>Has the renderer compile every declared shader, built-in or not, and marks each warm.</summary>
    public static void WarmUp(IRenderer renderer)
    {
        DeclareAll();
        foreach (var shader in Shader.All)
        {
            renderer.WarmUp(shader);
            shader.IsWarm = true;
        }
    }
}
