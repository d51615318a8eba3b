using Morwen.Engine.Scene;

namespace Morwen.Engine.Physics;

/// <summary>
/// A 2D shape in the x-y plane that queries find by the layer of its object. Its world outline is rebuilt
/// whenever its transform (or an ancestor's) or its own settings have changed since the last query, so a
/// query sees a move made just before it. Only colliders that are enabled on active objects are found.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly ColliderShape shape = new();
    private int builtTransformVersion = -1;
    private int settingsVersion;
    private int builtSettingsVersion = -1;
    private Transform? builtFor;

    /// <summary>Found by queries but never pushes a character controller.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Moves the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    /// <summary>True when the collider takes part in queries right now.</summary>
    public bool IsLive => IsActiveAndEnabled;

    /// <summary>True when the world point lies inside the shape (or on its edge); a disabled collider holds nothing.</summary>
    public bool OverlapPoint(Vector2 point) => IsLive && Geometry2D.IsFinite(point) && WorldShape.Contains(point);

    /// <summary>The world-space box around the shape, as lower and upper corners.</summary>
    public (Vector2 Min, Vector2 Max) WorldBox
    {
        get
        {
            var s = WorldShape;
            return s.PartCount > 0 ? (s.Min, s.Max) : (Vector2.Zero, Vector2.Zero);
        }
    }

    internal ColliderShape WorldShape
    {
        get
        {
            var transform = Transform;
            if (
                builtFor != transform
                || builtTransformVersion != transform.Version
                || builtSettingsVersion != settingsVersion
                || SourceChanged()
            )
            {
                shape.Clear();
                Build(shape, transform.LocalToWorldMatrix);
                builtFor = transform;
                builtTransformVersion = transform.Version;
                builtSettingsVersion = settingsVersion;
            }
            return shape;
        }
    }

    /// <summary>True when something outside the collider that its shape is made from has changed.</summary>
    private protected virtual bool SourceChanged() => false;

    /// <summary>Adds the world outline of this collider's parts, with local points moved by <paramref name="toWorld"/>.</summary>
    private protected abstract void Build(ColliderShape target, in Matrix4x4 toWorld);

    /// <summary>Call from every setter of a shape setting, so the next query rebuilds the outline.</summary>
    protected void Changed() => settingsVersion++;

    /// <summary>A local point of the shape (offset added) in world space.</summary>
    private protected Vector2 ToWorld(Vector2 local, in Matrix4x4 toWorld)
    {
        var p = Vector3.Transform(new Vector3(local + Offset, 0), toWorld);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>How much the transform stretches a radius: the longer of its scaled x and y axes in the plane.</summary>
    private protected static float RadiusScale(in Matrix4x4 toWorld) =>
        MathF.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());

    protected internal override void OnEnable() => PhysicsScene.Of(SceneObject.World).Add(this);

    protected internal override void OnDisable() => PhysicsScene.Of(SceneObject.World).Remove(this);
}
