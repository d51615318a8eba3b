using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Physics;

// Moving: the motion is cut into steps no longer than half the radius, and after each step the capsule is
// pushed out of whatever it overlaps, which makes it slide along walls and floors.
public sealed partial class CharacterController
{
    private const int MaxSteps = 256;
    private const int SettlePasses = 2;

    /// <summary>Moves by <paramref name="motion"/> in world units, stopped and deflected by what blocks it.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        CollisionFlags = CollisionFlags.None;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            return CollisionFlags;
        var start = Transform.Position;
        var position = start;
        var plane = new Vector2(motion.X, motion.Y);
        var radius = WorldRadius;
        var stepLength = MathF.Max(radius * 0.5f, 0.01f);
        var steps = (int)Math.Clamp(MathF.Ceiling(plane.Length() / stepLength), 1, MaxSteps);
        var flags = CollisionFlags.None;
        var pushed = Vector2.Zero;
        for (var i = 1; i <= steps; i++)
        {
            // Measured from the start each time, so a free move ends exactly where it was sent.
            var along = plane * ((float)i / steps) + pushed;
            position.X = start.X + along.X;
            position.Y = start.Y + along.Y;
            for (var pass = 0; pass < SettlePasses; pass++)
                if (!PushOut(ref position, ref flags))
                    break;
            pushed = new Vector2(position.X - start.X, position.Y - start.Y) - plane * ((float)i / steps);
        }
        position.Z += motion.Z;
        Transform.Position = position;
        CollisionFlags = flags;
        var seconds = Clock.HasCurrent ? Clock.Current.DeltaTime : 0;
        Velocity = seconds > 0 ? (position - start) / seconds : Vector3.Zero;
        return flags;
    }

    // One pass over every blocker; true when something pushed.
    private bool PushOut(ref Vector3 position, ref CollisionFlags flags)
    {
        var scene = PhysicsScene.Of(SceneObject.World);
        var pushed = false;
        foreach (var collider in scene.Colliders)
        {
            if (
                collider.IsTrigger
                || !Physics2D.Accepts(collider, CollisionMask)
                || collider.SceneObject == SceneObject
            )
                continue;
            var shape = collider.WorldShape;
            for (var part = 0; part < shape.PartCount; part++)
                pushed |= PushFrom(shape.Outline(part), shape.Radius(part), ref position, ref flags);
        }
        foreach (var other in scene.Controllers)
        {
            if (other == this || !other.IsActiveAndEnabled || !Layers.InMask(other.SceneObject.Layer, CollisionMask))
                continue;
            var (bottom, top) = other.Spine;
            Span<Vector2> spine = [new(bottom.X, bottom.Y), new(top.X, top.Y)];
            pushed |= PushFrom(spine, other.WorldRadius, ref position, ref flags);
        }
        return pushed;
    }

    private bool PushFrom(
        ReadOnlySpan<Vector2> outline,
        float outlineRadius,
        ref Vector3 position,
        ref CollisionFlags flags
    )
    {
        var offset = position - Transform.Position;
        var (bottom3, top3) = Spine;
        var bottom = new Vector2(bottom3.X + offset.X, bottom3.Y + offset.Y);
        var top = new Vector2(top3.X + offset.X, top3.Y + offset.Y);
        var reach = WorldRadius + outlineRadius;
        if (!Separation(outline, bottom, top, reach, out var push))
            return false;
        position.X += push.X;
        position.Y += push.Y;
        flags |= Side(Geometry2D.Direction(push, Vector2.Zero));
        return true;
    }

    /// <summary>The smallest move that takes segment bottom-top to at least <paramref name="reach"/> from the outline.</summary>
    private static bool Separation(
        ReadOnlySpan<Vector2> outline,
        Vector2 bottom,
        Vector2 top,
        float reach,
        out Vector2 push
    )
    {
        push = default;
        var closed = outline.Length >= 3;
        var edges = outline.Length switch
        {
            1 => 1,
            2 => 1,
            _ => outline.Length,
        };
        var best = float.MaxValue;
        Vector2 onSpine = default,
            onOutline = default,
            edgeA = default,
            edgeB = default;
        for (var i = 0; i < edges; i++)
        {
            var a = outline[i];
            var b = outline.Length == 1 ? a : outline[(i + 1) % outline.Length];
            var d = Geometry2D.SegmentDistance(bottom, top, a, b, out var p, out var q);
            if (d < best)
            {
                best = d;
                onSpine = p;
                onOutline = q;
                edgeA = a;
                edgeB = b;
            }
        }
        var inside =
            closed
            && (
                Geometry2D.InsidePolygon(bottom, outline)
                || Geometry2D.InsidePolygon(top, outline)
                || Geometry2D.InsidePolygon(onSpine, outline)
            );
        if (!inside && best >= reach)
            return false;
        var outward = OutwardNormal(outline, edgeA, edgeB, onSpine);
        if (inside)
        {
            // The spine is in the polygon: out through the nearest edge, then clear of it by the reach.
            var depth = MathF.Max(Depth(bottom, edgeA, outward), Depth(top, edgeA, outward));
            push = outward * (MathF.Max(depth, best) + reach);
            return true;
        }
        var away = Geometry2D.Direction(onSpine - onOutline, outward);
        push = away * (reach - best);
        return true;
    }

    // How far behind the edge line (against its outward normal) a point lies; 0 when in front.
    private static float Depth(Vector2 point, Vector2 onEdge, Vector2 outward) =>
        MathF.Max(0, -Vector2.Dot(point - onEdge, outward));

    private static Vector2 OutwardNormal(ReadOnlySpan<Vector2> outline, Vector2 a, Vector2 b, Vector2 from)
    {
        var edge = b - a;
        var normal = Geometry2D.Direction(new Vector2(edge.Y, -edge.X), Vector2.UnitY);
        if (outline.Length >= 3)
            return Geometry2D.SignedArea(outline) >= 0 ? normal : -normal;
        // A point or a segment has no inside: away from it, towards where the spine is.
        return Vector2.Dot(from - a, normal) >= 0 ? normal : -normal;
    }

    private CollisionFlags Side(Vector2 normal)
    {
        var ground = MathF.Cos(Math.Clamp(SlopeLimit, 0, 90) * MathF.PI / 180f);
        if (normal.Y >= ground && normal.Y > 0)
            return CollisionFlags.Below;
        if (normal.Y <= -ground && normal.Y < 0)
            return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }
}
