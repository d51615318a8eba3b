using Morwen.Engine.Scene;

namespace Morwen.Engine.Physics;

/// <summary>
/// Ray queries in 3D over the character controllers of the current world, by a mask of layer bits. A ray that
/// starts inside a capsule hits it at its start.
/// </summary>
public static class Physics3D
{
    /// <summary>The nearest controller along the ray within <paramref name="distance"/>.</summary>
    public static RayHit3D Raycast(Ray ray, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var best = default(RayHit3D);
        if (ray.Direction == Vector3.Zero || float.IsNaN(distance) || distance < 0 || !IsFinite(ray.Origin))
            return best;
        var controllers = PhysicsScene.Current.Controllers;
        for (var i = 0; i < controllers.Count; i++)
        {
            var controller = controllers[i];
            if (!controller.IsActiveAndEnabled || !Layers.InMask(controller.SceneObject.Layer, layerMask))
                continue;
            var (bottom, top) = controller.Spine;
            var radius = controller.WorldRadius;
            var t = RayToCapsule(ray.Origin, ray.Direction, bottom, top, radius);
            if (t < 0 || t > distance || (best.Hit && t >= best.Distance))
                continue;
            var point = ray.GetPoint(t);
            var normal = t == 0 ? -ray.Direction : Normalised(point - ClosestOnSegment(point, bottom, top));
            best = new RayHit3D(controller, point, normal, t);
        }
        return best;
    }

    /// <summary>Distance to where a unit ray enters the capsule around a-b, 0 from inside, -1 for a miss.</summary>
    internal static float RayToCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius)
    {
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(origin, a, b)) <= radius * radius)
            return 0;
        var best = Earliest(RayToSphere(origin, direction, a, radius), RayToSphere(origin, direction, b, radius));
        var axis = b - a;
        var length = axis.Length();
        if (length < 1e-7f)
            return best;
        var u = axis / length;
        // The side of the capsule is a cylinder: solve in the plane across the axis.
        var oa = origin - a;
        var d = direction - u * Vector3.Dot(direction, u);
        var o = oa - u * Vector3.Dot(oa, u);
        var qa = Vector3.Dot(d, d);
        if (qa < 1e-12f)
            return best;
        var qb = Vector3.Dot(o, d);
        var qc = Vector3.Dot(o, o) - radius * radius;
        var h = qb * qb - qa * qc;
        if (h < 0)
            return best;
        var t = (-qb - MathF.Sqrt(h)) / qa;
        var along = Vector3.Dot(oa + direction * t, u);
        if (t >= 0 && along >= 0 && along <= length)
            best = Earliest(best, t);
        return best;
    }

    private static float RayToSphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius)
    {
        var oc = origin - centre;
        var b = Vector3.Dot(oc, direction);
        var c = oc.LengthSquared() - radius * radius;
        var h = b * b - c;
        if (b > 0 || h < 0)
            return -1;
        return MathF.Max(0, -b - MathF.Sqrt(h));
    }

    private static float Earliest(float a, float b) =>
        a < 0 ? b
        : b < 0 ? a
        : MathF.Min(a, b);

    private static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
            return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-7f ? v / length : Vector3.Zero;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
