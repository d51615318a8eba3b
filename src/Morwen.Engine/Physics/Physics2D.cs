using Morwen.Engine.Scene;

namespace Morwen.Engine.Physics;

/// <summary>
/// Point, circle, ray and line queries over the 2D colliders of the current world, filtered by a mask of
/// layer bits. Triggers are found too. "First" means nearest for rays and the earliest enabled collider for
/// overlaps. Every query reads the shapes as they are now, so a move made just before it counts.
/// </summary>
public static class Physics2D
{
    /// <summary>How far a ray looks when no distance is given.</summary>
    public const float Unlimited = float.PositiveInfinity;

    /// <summary>The first collider holding the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.Everything)
    {
        if (!Geometry2D.IsFinite(point))
            return null;
        var colliders = PhysicsScene.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
            if (Accepts(colliders[i], layerMask) && colliders[i].WorldShape.Contains(point))
                return colliders[i];
        return null;
    }

    /// <summary>Appends every collider holding the point to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.Everything) =>
        OverlapCircleAll(point, 0, results, layerMask);

    /// <summary>The first collider that the disc overlaps or touches, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = Layers.Everything)
    {
        if (!Geometry2D.IsFinite(centre) || !(radius >= 0) || float.IsInfinity(radius))
            return null;
        var colliders = PhysicsScene.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
            if (Accepts(colliders[i], layerMask) && colliders[i].WorldShape.Contains(centre, radius))
                return colliders[i];
        return null;
    }

    /// <summary>Appends every collider that the disc overlaps or touches; returns how many were added.</summary>
    public static int OverlapCircleAll(
        Vector2 centre,
        float radius,
        List<Collider2D> results,
        int layerMask = Layers.Everything
    )
    {
        if (!Geometry2D.IsFinite(centre) || !(radius >= 0) || float.IsInfinity(radius))
            return 0;
        var added = 0;
        var colliders = PhysicsScene.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!Accepts(colliders[i], layerMask) || !colliders[i].WorldShape.Contains(centre, radius))
                continue;
            results.Add(colliders[i]);
            added++;
        }
        return added;
    }

    /// <summary>
    /// The nearest collider along the ray within <paramref name="distance"/>. The direction need not be unit
    /// length; a zero direction finds only a collider holding the origin.
    /// </summary>
    public static RayHit2D Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance = Unlimited,
        int layerMask = Layers.Everything
    )
    {
        var best = default(RayHit2D);
        if (!Prepare(origin, ref direction, ref distance))
            return best;
        var colliders = PhysicsScene.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Accepts(collider, layerMask) || !Cast(collider, origin, direction, distance, out var hit))
                continue;
            if (!best.Hit || hit.Distance < best.Distance)
                best = hit;
        }
        return best;
    }

    /// <summary>Appends one hit for each collider along the ray, nearest first; returns how many were added.</summary>
    public static int RaycastAll(
        Vector2 origin,
        Vector2 direction,
        List<RayHit2D> results,
        float distance = Unlimited,
        int layerMask = Layers.Everything
    )
    {
        if (!Prepare(origin, ref direction, ref distance))
            return 0;
        var first = results.Count;
        var colliders = PhysicsScene.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Accepts(collider, layerMask) && Cast(collider, origin, direction, distance, out var hit))
                InsertByDistance(results, first, hit);
        }
        return results.Count - first;
    }

    /// <summary>The collider nearest to <paramref name="start"/> on the segment to <paramref name="end"/>.</summary>
    public static RayHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Layers.Everything) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    internal static bool Accepts(Collider2D collider, int layerMask) =>
        collider.IsLive && Layers.InMask(collider.SceneObject.Layer, layerMask);

    // A unit direction and a usable distance; false for input that can find nothing.
    private static bool Prepare(Vector2 origin, ref Vector2 direction, ref float distance)
    {
        if (!Geometry2D.IsFinite(origin) || !Geometry2D.IsFinite(direction) || float.IsNaN(distance) || distance < 0)
            return false;
        var length = direction.Length();
        direction = length > Geometry2D.Epsilon ? direction / length : Vector2.Zero;
        if (direction == Vector2.Zero)
            distance = 0;
        return true;
    }

    private static bool Cast(Collider2D collider, Vector2 origin, Vector2 direction, float distance, out RayHit2D hit)
    {
        hit = default;
        var shape = collider.WorldShape;
        bool met;
        float at;
        Vector2 normal;
        if (direction == Vector2.Zero)
        {
            met = shape.Contains(origin);
            at = 0;
            normal = Vector2.Zero;
        }
        else
            met = shape.Raycast(origin, direction, distance, out at, out normal);
        if (!met)
            return false;
        var fraction = float.IsInfinity(distance) || distance == 0 ? 0 : at / distance;
        hit = new RayHit2D(collider, origin + direction * at, normal, at, fraction);
        return true;
    }

    private static void InsertByDistance(List<RayHit2D> results, int first, RayHit2D hit)
    {
        var index = results.Count;
        while (index > first && results[index - 1].Distance > hit.Distance)
            index--;
        results.Insert(index, hit);
    }
}
