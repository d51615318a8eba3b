using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>
/// What the shake and shock-wave passes share: a shader found by name, a material made on first use and
/// dropped when the pass is turned off, a clock that runs to 1 over the pass's duration and turns the pass
/// off past 1.1, and a running time fed to the shader. Without its shader the pass copies the picture.
/// </summary>
public abstract class ScreenEffectPass : FullScreenPass
{
    /// <summary>The pass turns itself off once its clock passes this.</summary>
    public const float EndTimer = 1.1f;

    /// <summary>The shader's running time wraps to 0 past this, in seconds.</summary>
    public const float TimeWrap = 100;

    public Shader? m_shader;
    public Material? m_material;
    public float m_time = 1;
    public float m_size = 1;
    public float m_duration = 1;
    public float m_timer = 1;

    /// <summary>What the pass hands its shader besides the time: the shake's nothing, the wave's spread.</summary>
    public float m_value;

    protected abstract string ShaderName { get; }

    protected override void Awake()
    {
        m_value = m_timer = 0;
        ScreenEffectShaders.DeclareAll();
        m_shader = Shader.Find(ShaderName);
    }

    protected override void OnEnable() => m_value = m_timer = 0;

    protected override void Update()
    {
        m_timer += Clock.Current.DeltaTime / m_duration;
        if (m_timer > EndTimer)
            Enabled = false;
        Advance();
    }

    /// <summary>Further per-frame work, after the clock has moved on.</summary>
    protected virtual void Advance() { }

    protected override void OnDisable()
    {
        if (m_material is not null)
            SceneObject.World.DestroyNow(m_material);
        m_material = null;
    }

    protected override Material? Prepare(Texture source) => RenderMaterial(source);

    /// <summary>The material for this frame with its values set; none copies the picture unchanged.</summary>
    internal Material? RenderMaterial(Texture source)
    {
        if (m_shader is null)
            return null;
        m_time += Clock.Current.DeltaTime;
        if (m_time > TimeWrap)
            m_time = 0;
        m_material ??= new Material(m_shader) { Name = ShaderName };
        m_material.SetFloat(ScreenEffectShaders.TimeProperty, m_time);
        Apply(m_material);
        m_material.SetVector(ScreenEffectShaders.ResolutionProperty, new Vector4(source.Width, source.Height, 0, 0));
        return m_material;
    }

    /// <summary>Sets the pass's own material values.</summary>
    protected abstract void Apply(Material material);
}
