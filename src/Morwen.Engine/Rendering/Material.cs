using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>A shader with values for its properties, a main texture with scale and offset, and a blend.</summary>
public sealed class Material : EngineObject
{
    public const string MainTextureProperty = "_MainTex";
    public const string ColorProperty = "_Color";

    /// <summary>The render queue of materials that do not set one.</summary>
    public const int DefaultRenderQueue = 3000;

    public Material(Shader shader)
    {
        Shader = shader;
        Blend = shader.Blend;
        Name = shader.Name;
    }

    public Material(Material source)
    {
        Shader = source.Shader;
        Blend = source.Blend;
        Name = source.Name;
        Stencil = source.Stencil;
        RenderQueue = source.RenderQueue;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        Properties.CopyFrom(source.Properties);
    }

    public Shader Shader { get; set; }
    public BlendMode Blend { get; set; }
    public StencilState Stencil { get; set; } = StencilState.Disabled;

    /// <summary>Draw order among materials of one sorting position; lower first.</summary>
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public MaterialProperties Properties { get; } = new();

    public Texture? MainTexture
    {
        get => Properties.TryGet(MainTextureProperty, out var v) ? v.Texture : null;
        set => Properties.SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    public Vector2 MainTextureOffset { get; set; }

    public Color Color
    {
        get => Properties.TryGet(ColorProperty, out var v) ? v.Color : Color.White;
        set => Properties.SetColor(ColorProperty, value);
    }

    /// <summary>The value a draw sees: the material's own, else the shader's default.</summary>
    public bool TryGetValue(string name, out MaterialValue value) =>
        Properties.TryGet(name, out value) || Shader.Defaults.TryGetValue(name, out value);

    public void SetFloat(string name, float value) => Properties.SetFloat(name, value);

    public float GetFloat(string name) => TryGetValue(name, out var v) ? v.Float : 0f;

    public void SetColor(string name, Color value) => Properties.SetColor(name, value);

    public void SetVector(string name, Vector4 value) => Properties.SetVector(name, value);

    public void SetTexture(string name, Texture? value) => Properties.SetTexture(name, value);

    public bool HasProperty(string name) => Properties.Has(name) || Shader.Defaults.ContainsKey(name);
}
