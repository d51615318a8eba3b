using Morwen.Engine.Rendering;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// A lightning beam: a stretched quad whose texture is a vertical strip of frames, played as a flip-book and
/// repeated along the beam once per <see cref="pxRatio"/> world units. Its user steps it once a frame.
/// </summary>
public sealed class LightningAnim : BeamAnim
{
    /// <summary>Beam length in world units per repeat of the texture.</summary>
    public float pxRatio = 1;

    /// <summary>Frames stacked vertically in the texture; at least 1.</summary>
    public int vCount = 5;

    /// <summary>Frames per second.</summary>
    public float vAnimSpeed = 30;

    /// <summary>The beam's renderer, set in the model.</summary>
    public MeshRenderer? render;

    private Material? m_material;

    /// <summary>Seconds per frame.</summary>
    private float m_animOffset;

    /// <summary>Seconds since the last frame step.</summary>
    private float m_animTime;

    /// <summary>Height of one frame in texture space.</summary>
    private float m_subV;

    private int m_vIndex;

    /// <summary>The frame shown.</summary>
    public int FrameIndex => m_vIndex;

    /// <summary>The renderer's own material instance, or none without a renderer.</summary>
    public Material? BeamMaterial => m_material;

    protected override void Awake()
    {
        vCount = Math.Max(1, vCount);
        m_subV = 1f / vCount;
        m_animOffset = 1f / vAnimSpeed;
        m_material = render is null || render.IsDestroyed ? null : render.Material;
    }

    /// <summary>The flip-book step: at most one frame a call; the time left over at a step is dropped.</summary>
    public void OnUpdate()
    {
        m_animTime += Clock.Current.DeltaTime;
        if (m_animTime <= m_animOffset)
            return;
        m_animTime = 0;
        m_vIndex = (m_vIndex + 1) % vCount;
        if (m_material is not null)
            m_material.MainTextureOffset = new Vector2(0, m_subV * m_vIndex);
    }

    /// <summary>Texture scaled to nothing; the frame and its clock are kept.</summary>
    public override void OnMainTextureRest()
    {
        ResetNode(Vector3.One);
        if (m_material is null)
            return;
        m_material.MainTextureScale = Vector2.Zero;
        m_material.MainTextureOffset = Vector2.Zero;
    }

    protected override void OnLaid(float length)
    {
        if (m_material is not null)
            m_material.MainTextureScale = new Vector2(length / pxRatio, m_subV);
    }
}
