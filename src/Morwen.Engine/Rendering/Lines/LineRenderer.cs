namespace Morwen.Engine.Rendering.Lines;

/// <summary>
/// A ribbon through a list of points, in world space or in the object's local space (then it moves, turns
/// and stretches with the object). Width and colour run from the first point to the last; texture u
/// stretches over the whole length.
/// </summary>
public sealed class LineRenderer : StripStyle
{
    private Vector3[] positions = [Vector3.Zero, new(0, 0, 1)];
    private int positionCount = 2;

    /// <summary>True: the points are world positions. False: they are local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The points in order; copied in and out.</summary>
    public Vector3[] Positions
    {
        get => positions.AsSpan(0, positionCount).ToArray();
        set => SetPositions(value ?? []);
    }

    /// <summary>How many points are used; raising it adds points at the origin, lowering it drops the last ones.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            var count = Math.Max(0, value);
            if (count > positions.Length)
                Array.Resize(ref positions, Math.Max(count, positions.Length * 2));
            for (var i = positionCount; i < count; i++)
                positions[i] = Vector3.Zero;
            positionCount = count;
        }
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Moves point <paramref name="index"/>; an index outside the list is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)positionCount)
            positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)positionCount ? positions[index] : Vector3.Zero;

    private protected override int Prepare()
    {
        Reserve(positionCount);
        var matrix = Transform.LocalToWorldMatrix;
        var total = 0f;
        var kept = 0;
        for (var i = 0; i < positionCount; i++)
        {
            var p = positions[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                continue;
            var world = UseWorldSpace ? p : Vector3.Transform(p, matrix);
            if (kept > 0)
                total += Vector3.Distance(drawnPoints[kept - 1], world);
            drawnPoints[kept++] = world;
        }
        // Width and colour follow the point's place in the list; u follows the length travelled.
        var travelled = 0f;
        for (var i = 0; i < kept; i++)
        {
            if (i > 0)
                travelled += Vector3.Distance(drawnPoints[i - 1], drawnPoints[i]);
            var t = kept > 1 ? (float)i / (kept - 1) : 0;
            Style(i, t, total > 0 ? travelled / total : t);
        }
        return kept;
    }
}
