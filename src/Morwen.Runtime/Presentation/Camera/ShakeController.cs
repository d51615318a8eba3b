using Morwen.Engine.Rendering;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>A full-screen shake of the picture, used on the interface camera; it ends itself.</summary>
public sealed class ShakeController : ScreenEffectPass
{
    public const string ShakeShader = ScreenEffectShaders.ShakeName;

    /// <summary>Offset of the picture per unit of size.</summary>
    public const float SizeScale = 0.028f;

    public float m_value;
    public float m_speed = 15;

    protected override string ShaderName => ShakeShader;

    protected override void Awake()
    {
        m_value = m_timer = 0;
        base.Awake();
        m_speed = 30;
        m_size = 1;
        m_duration = 0.5f;
    }

    protected override void OnEnable() => m_value = m_timer = 0;

    /// <summary>Starts a shake of the given size, speed and length in seconds.</summary>
    public void EnableShake(float size, float speed, float duration)
    {
        m_size = size;
        m_speed = speed;
        m_duration = duration;
        if (Enabled)
            m_value = m_timer = 0;
        Enabled = true;
    }

    protected override void Apply(Material material)
    {
        material.SetFloat("_Value", m_speed);
        material.SetFloat("_Value2", m_size * SizeScale);
        material.SetFloat("_Value3", m_size * SizeScale);
    }
}
