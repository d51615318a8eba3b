using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Physics;

/// <summary>
/// The query that lets pointer events reach sprites: the 2D colliders under a screen point, on layers the
/// camera sees, ordered as they are drawn from the top down (sorting layer and order of a renderer on the
/// collider's object, then nearer to the camera first).
/// </summary>
public sealed class ColliderPicking
{
    private readonly List<Collider2D> found = [];
    private readonly List<Candidate> picks = [];
    private static readonly Comparison<Candidate> TopFirst = ComparePicks;

    /// <summary>
    /// Appends the colliders under <paramref name="screenPoint"/> as seen by <paramref name="camera"/> to
    /// <paramref name="results"/>, topmost first; objects on the "Ignore Raycast" layer are skipped.
    /// </summary>
    public int Pick(Camera camera, Vector2 screenPoint, List<Collider2D> results, int layerMask = Layers.Everything)
    {
        found.Clear();
        picks.Clear();
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var mask = layerMask & camera.CullingMask & ~(1 << Layers.IgnoreRaycast);
        Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), found, mask);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (var i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            var renderer = collider.GetComponent<Renderer>();
            var layer = renderer is null ? 0 : SortingLayers.PositionOf(renderer.SortingLayerName);
            var order = renderer?.SortingOrder ?? 0;
            var depth = Vector3.Dot(collider.Transform.Position - eye, forward);
            picks.Add(new Candidate(collider, layer, order, depth, i));
        }
        picks.Sort(TopFirst);
        foreach (var pick in picks)
            results.Add(pick.Collider);
        return picks.Count;
    }

    private static int ComparePicks(Candidate a, Candidate b)
    {
        if (a.Layer != b.Layer)
            return b.Layer.CompareTo(a.Layer);
        if (a.Order != b.Order)
            return b.Order.CompareTo(a.Order);
        if (a.Depth != b.Depth)
            return a.Depth.CompareTo(b.Depth);
        return b.Sequence.CompareTo(a.Sequence);
    }

    private readonly record struct Candidate(Collider2D Collider, int Layer, int Order, float Depth, int Sequence);
}
