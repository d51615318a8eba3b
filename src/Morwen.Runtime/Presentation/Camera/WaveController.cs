using Morwen.Engine.Rendering;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>A shock wave spreading from a point of the screen; only scripts or the scene turn it on.</summary>
public sealed class WaveController : ScreenEffectPass
{
    public const string WaveShader = ScreenEffectShaders.ShockWaveName;

    /// <summary>Centre of the wave as a share of the screen.</summary>
    public float m_posX = 0.5f;
    public float m_posY = 0.5f;

    protected override string ShaderName => WaveShader;

    public WaveController() => m_value = 0.5f;

    protected override void Awake()
    {
        base.Awake();
        m_posX = m_posY = 0.5f;
        m_size = 1;
        m_duration = 3;
    }

    /// <summary>How far the wave has spread follows its clock, 0 to just past 1.1.</summary>
    protected override void Advance() => m_value = m_timer;

    protected override void Apply(Material material)
    {
        material.SetFloat(ScreenEffectShaders.ValueProperty, m_posX);
        material.SetFloat(ScreenEffectShaders.Value2Property, m_posY);
        material.SetFloat(ScreenEffectShaders.Value3Property, m_value);
        material.SetFloat(ScreenEffectShaders.Value4Property, m_size);
    }
}
