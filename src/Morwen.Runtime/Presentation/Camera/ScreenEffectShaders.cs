using Morwen.Engine.Rendering;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>
/// The full-screen shaders of the battle and interface cameras, declared with their properties so that
/// materials, the renderer's warm-up and lookups by name know them. The desktop renderer holds their programs.
/// </summary>
public static class ScreenEffectShaders
{
    public const string ShakeName = "ScreenEffect/Shake";
    public const string ShockWaveName = "ScreenEffect/ShockWave";

    /// <summary>Smooths hard edges along the picture's local change of brightness.</summary>
    public const string AntiAliasName = "ScreenEffect/AntiAlias";

    public const string TimeProperty = "_TimeX";
    public const string ValueProperty = "_Value";
    public const string Value2Property = "_Value2";
    public const string Value3Property = "_Value3";
    public const string Value4Property = "_Value4";

    /// <summary>Source width and height in pixels, in x and y.</summary>
    public const string ResolutionProperty = "_ScreenResolution";

    /// <summary>One over the screen's width and height, in x and y.</summary>
    public const string RcpFrameProperty = "_rcpFrame";
    public const string RcpFrameOptProperty = "_rcpFrameOpt";

    static ScreenEffectShaders()
    {
        var main = (Material.MainTextureProperty, MaterialValue.Of((Texture?)null));
        var time = (TimeProperty, MaterialValue.Of(0f));
        var resolution = (ResolutionProperty, MaterialValue.Of(new Vector4(1, 1, 0, 0)));
        Shake = Shader.Declare(
            ShakeName,
            BlendMode.Opaque,
            main,
            time,
            (ValueProperty, MaterialValue.Of(30f)),
            (Value2Property, MaterialValue.Of(0.028f)),
            (Value3Property, MaterialValue.Of(0.028f)),
            resolution
        );
        ShockWave = Shader.Declare(
            ShockWaveName,
            BlendMode.Opaque,
            main,
            time,
            (ValueProperty, MaterialValue.Of(0.5f)),
            (Value2Property, MaterialValue.Of(0.5f)),
            (Value3Property, MaterialValue.Of(0f)),
            (Value4Property, MaterialValue.Of(1f)),
            resolution
        );
        AntiAlias = Shader.Declare(
            AntiAliasName,
            BlendMode.Opaque,
            main,
            (RcpFrameProperty, MaterialValue.Of(Vector4.Zero)),
            (RcpFrameOptProperty, MaterialValue.Of(Vector4.Zero))
        );
    }

    /// <summary>Jitters the whole picture: speed in <c>_Value</c>, reach as a share of the screen in <c>_Value2</c> and <c>_Value3</c>.</summary>
    public static Shader Shake { get; }

    /// <summary>
    /// A ring that bends the picture outward from a centre (<c>_Value</c>, <c>_Value2</c>, shares of the screen),
    /// spread by <c>_Value3</c> (0 to 1.1) and scaled by <c>_Value4</c>.
    /// </summary>
    public static Shader ShockWave { get; }

    public static Shader AntiAlias { get; }

    /// <summary>Makes sure the three are declared before anything looks them up.</summary>
    public static void DeclareAll() => _ = Shake;
}
