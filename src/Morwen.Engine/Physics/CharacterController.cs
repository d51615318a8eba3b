using Morwen.Engine.Scene;

namespace Morwen.Engine.Physics;

/// <summary>
/// An upright capsule that moves by <see cref="Move"/> and slides along what it meets. Play is in the x-y
/// plane, so it collides with the solid 2D colliders and the other controllers as seen from the front (its
/// outline there is a vertical capsule), while depth moves freely. In 3D it is a capsule along world y that
/// 3D ray queries hit. It ignores the transform's rotation; scale stretches it.
/// </summary>
public sealed partial class CharacterController : Component
{
    public const float DefaultRadius = 0.5f;
    public const float DefaultHeight = 2f;

    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Local units; a negative radius counts as zero.</summary>
    public float Radius { get; set; } = DefaultRadius;

    /// <summary>Full height, caps included, in local units; never less than the diameter.</summary>
    public float Height { get; set; } = DefaultHeight;

    /// <summary>Steepest slope in degrees that counts as ground below; steeper contacts count as sides.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Kept for settings copied from models; the plane collision keeps no step or skin.</summary>
    public float StepOffset { get; set; } = 0.3f;

    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Layers of the 2D colliders and controllers that block this one.</summary>
    public int CollisionMask { get; set; } = Layers.Everything;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>True when the last move ended standing on something.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>World units per second of the last move, from the distance actually covered.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>World radius: local radius times the larger of the x and z scales.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(0, Finite(Radius)) * MathF.Max(scale.X, scale.Z);
        }
    }

    /// <summary>World height, never less than the world diameter.</summary>
    public float WorldHeight => MathF.Max(Finite(Height) * MathF.Abs(Transform.LossyScale.Y), 2 * WorldRadius);

    /// <summary>World centre of the capsule.</summary>
    public Vector3 WorldCenter => Transform.Position + Center * Transform.LossyScale;

    /// <summary>The two centres of the end spheres, lower first.</summary>
    public (Vector3 Bottom, Vector3 Top) Spine
    {
        get
        {
            var centre = WorldCenter;
            var reach = WorldHeight * 0.5f - WorldRadius;
            return (centre - new Vector3(0, reach, 0), centre + new Vector3(0, reach, 0));
        }
    }

    protected internal override void OnEnable() => PhysicsScene.Of(SceneObject.World).Add(this);

    protected internal override void OnDisable() => PhysicsScene.Of(SceneObject.World).Remove(this);

    private static float Finite(float value) => float.IsFinite(value) ? value : 0;
}
