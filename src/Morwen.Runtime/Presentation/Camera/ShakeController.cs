using Morwen.Engine.Rendering;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>A full-screen shake of the picture, used on the interface camera; it ends itself.</summary>
public sealed class ShakeController : ScreenEffectPass
{
    public const string ShakeShader = ScreenEffectShaders.ShakeName;

    /// <summary>Offset of the picture per unit of size.</summary>
    public const float SizeScale = 0.028f;

    public float m_speed = 15;

    protected override string ShaderName => ShakeShader;

    protected override void Awake()
    {
        base.Awake();
        m_speed = 30;
        m_size = 1;
        m_duration = 0.5f;
    }

    /// <summary>
    /// Shakes with the given size, speed and length in seconds. A shake already running keeps its clock and
    /// takes the new values; the view manager switches the pass off first to start one afresh.
    /// </summary>
    public void EnableShake(float size, float speed, float duration)
    {
        m_size = size;
        m_speed = speed;
        m_duration = duration;
        Enabled = true;
    }

    protected override void Apply(Material material)
    {
        material.SetFloat(ScreenEffectShaders.ValueProperty, m_speed);
        material.SetFloat(ScreenEffectShaders.Value2Property, m_size * SizeScale);
        material.SetFloat(ScreenEffectShaders.Value3Property, m_size * SizeScale);
    }
}
