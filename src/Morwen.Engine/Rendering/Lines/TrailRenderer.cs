using Morwen.Engine.Timing;

namespace Morwen.Engine.Rendering.Lines;

/// <summary>
/// A ribbon left behind a moving object: a point is kept each time the object has moved at least
/// <see cref="MinVertexDistance"/> from the last one, and each point fades out of the trail after
/// <see cref="Time"/> seconds of game time. Width and colour run from the object (start) to the oldest point
/// (end). Points are taken in the late update, after the frame's moves.
/// </summary>
public sealed class TrailRenderer : StripStyle
{
    private Vector3[] points = new Vector3[16];
    private double[] births = new double[16];
    private int count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>World units the object must move before a new point is kept.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no points are added; the existing ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points kept now, the object's own place not counted.</summary>
    public int PositionCount => count;

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.Zero;

    /// <summary>Forgets every point, so the trail starts afresh from where the object is.</summary>
    public void Clear() => count = 0;

    protected internal override void LateUpdate()
    {
        var now = Clock.Current.TimeExact;
        DropOlderThan(now - Lifetime);
        if (!Emitting || Lifetime <= 0)
            return;
        var here = Transform.Position;
        if (!float.IsFinite(here.X) || !float.IsFinite(here.Y) || !float.IsFinite(here.Z))
            return;
        var gap = float.IsFinite(MinVertexDistance) ? MathF.Max(0, MinVertexDistance) : 0;
        if (count > 0 && Vector3.Distance(points[count - 1], here) < gap)
            return;
        if (count == points.Length)
        {
            Array.Resize(ref points, count * 2);
            Array.Resize(ref births, count * 2);
        }
        points[count] = here;
        births[count] = now;
        count++;
    }

    private float Lifetime => float.IsFinite(Time) ? MathF.Max(0, Time) : 0;

    private void DropOlderThan(double oldest)
    {
        var dead = 0;
        while (dead < count && (Lifetime <= 0 || births[dead] < oldest))
            dead++;
        if (dead == 0)
            return;
        count -= dead;
        Array.Copy(points, dead, points, 0, count);
        Array.Copy(births, dead, births, 0, count);
    }

    private protected override int Prepare()
    {
        if (count == 0)
            return 0;
        var here = Transform.Position;
        var withHead = count + (Emitting && here != points[count - 1] ? 1 : 0);
        Reserve(withHead);
        var now = Clock.HasCurrent ? Clock.Current.TimeExact : births[count - 1];
        var life = Lifetime;
        // Newest first: the ribbon starts at the object and ends at the oldest point.
        var at = 0;
        if (withHead > count)
        {
            drawnPoints[0] = here;
            Style(0, 0, 0);
            at = 1;
        }
        for (var i = count - 1; i >= 0; i--, at++)
        {
            drawnPoints[at] = points[i];
            var age = life > 0 ? (float)Math.Clamp((now - births[i]) / life, 0, 1) : 1;
            Style(at, age, age);
        }
        return withHead;
    }
}
