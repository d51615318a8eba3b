using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// A straight beam between two world points with a ball at each end. The node sits at the start, its forward
/// axis turned toward the end within the x-y plane and its local z scale set to the length, so a model authored
/// one unit long along its forward axis spans the two points. Laid on request only; it never follows its nodes.
/// </summary>
public abstract class BeamAnim : Component
{
    /// <summary>An end this close to the start in x is pushed off it, so the planar direction stays defined.</summary>
    public const float MinXSpread = 0.0001f;

    /// <summary>How far the end is pushed along x when the two points share their x.</summary>
    public const float XNudge = 0.001f;

    /// <summary>Planar directions at most this long count as none.</summary>
    public const float MinDirectionLength = 1e-5f;

    /// <summary>Ball at the start point, set in the model.</summary>
    public Transform? mLightBallFrom;

    /// <summary>Ball at the end point, set in the model.</summary>
    public Transform? mLightBallTo;

    protected Vector3 m_fromPoint;
    protected Vector3 m_toPoint;
    protected Transform? m_fromTrans;
    protected Transform? m_toTrans;

    // The beam's up axis faces the camera (which looks along +z), so a flat beam lies in the play plane.
    private static readonly Vector3 TowardCamera = -Vector3.UnitZ;

    public Vector3 FromPoint => m_fromPoint;

    public Vector3 ToPoint => m_toPoint;

    public void SetPosition(Vector3 starPos, Vector3 endPos)
    {
        m_fromPoint = starPos;
        m_toPoint = endPos;
        SetLightningPos();
    }

    /// <summary>Remembers the nodes and lays the beam once between their present positions.</summary>
    public void SetPosition(Transform fromTrans, Transform toTrans)
    {
        m_fromTrans = fromTrans;
        m_toTrans = toTrans;
        SetPosition(fromTrans.Position, toTrans.Position);
    }

    /// <summary>Lays the beam from the stored points.</summary>
    public void SetLightningPos()
    {
        if (MathF.Abs(m_toPoint.X - m_fromPoint.X) <= MinXSpread)
            m_toPoint.X = m_fromPoint.X + XNudge;
        var length = Vector3.Distance(m_fromPoint, m_toPoint);
        var node = Transform;
        node.LocalScale = new Vector3(1, 1, length);
        node.Position = m_fromPoint;
        var planar = new Vector3(m_toPoint.X - m_fromPoint.X, m_toPoint.Y - m_fromPoint.Y, 0);
        var direction = planar.Length() <= MinDirectionLength ? Vector3.Zero : Vector3.Normalize(planar);
        node.Rotation = EulerAngles.LookRotation(direction, TowardCamera);
        if (mLightBallFrom is not null && !mLightBallFrom.IsDestroyed)
            mLightBallFrom.Position = m_fromPoint;
        if (mLightBallTo is not null && !mLightBallTo.IsDestroyed)
            mLightBallTo.Position = m_toPoint;
        OnLaid(length);
    }

    /// <summary>Resets the beam so that nothing of it shows.</summary>
    public abstract void OnMainTextureRest();

    /// <summary>Runs after each laying with the beam's length in world units.</summary>
    protected virtual void OnLaid(float length) { }

    /// <summary>Node at the origin, both points cleared, both balls back at their local origin.</summary>
    protected void ResetNode(Vector3 localScale)
    {
        var node = Transform;
        node.LocalScale = localScale;
        node.LocalPosition = Vector3.Zero;
        m_fromPoint = Vector3.Zero;
        m_toPoint = Vector3.Zero;
        if (mLightBallTo is not null && !mLightBallTo.IsDestroyed)
            mLightBallTo.LocalPosition = Vector3.Zero;
        if (mLightBallFrom is not null && !mLightBallFrom.IsDestroyed)
            mLightBallFrom.LocalPosition = Vector3.Zero;
    }
}
