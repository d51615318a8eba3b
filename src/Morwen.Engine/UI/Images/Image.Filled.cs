using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

// Filled images: a bar cut along one axis, or the part of the rectangle inside a sector swept around a
// centre (a corner, the middle of an edge, or the middle), as a fan of triangles.
public partial class Image
{
    private const float FullTurn = MathF.PI * 2;

    // The most fan points: start, four corners, end.
    private const int MaxFanPoints = 6;

    private void AddFilled(UiMesh target, Rect r, Rect uv, Color32 c)
    {
        if (fillAmount <= 0 || r.Width <= 0 || r.Height <= 0)
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var width = r.Width * fillAmount;
                var x = fillOrigin == 1 ? r.XMax - width : r.X;
                AddPart(target, new Rect(x, r.Y, width, r.Height), r, uv, c);
                return;
            }
            case FillMethod.Vertical:
            {
                var height = r.Height * fillAmount;
                var y = fillOrigin == 1 ? r.YMax - height : r.Y;
                AddPart(target, new Rect(r.X, y, r.Width, height), r, uv, c);
                return;
            }
        }
        if (fillAmount >= 1)
        {
            AddRectQuad(target, r, uv, c);
            return;
        }
        var (centre, start, range) = Sector(r);
        var sweep = range * fillAmount * (fillClockwise ? -1 : 1);
        AddFan(target, r, uv, c, centre, start, sweep);
    }

    // Centre of the sweep, the angle it starts from (radians, 0 along +x, counter-clockwise) and its full range.
    private (Vector2 Centre, float Start, float Range) Sector(Rect r)
    {
        var origin = ((fillOrigin % 4) + 4) % 4;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
            {
                // Corners 0..3: bottom-left, top-left, top-right, bottom-right; the quarter inside each.
                Vector2 corner = origin switch
                {
                    0 => r.Min,
                    1 => new(r.XMin, r.YMax),
                    2 => r.Max,
                    _ => new(r.XMax, r.YMin),
                };
                float low = origin switch
                {
                    0 => 0,
                    1 => -90,
                    2 => 180,
                    _ => 90,
                };
                return (corner, Radians(fillClockwise ? low + 90 : low), MathF.PI / 2);
            }
            case FillMethod.Radial180:
            {
                // Edges 0..3: bottom, left, top, right; the half inside each.
                Vector2 middle = origin switch
                {
                    0 => new(r.Center.X, r.YMin),
                    1 => new(r.XMin, r.Center.Y),
                    2 => new(r.Center.X, r.YMax),
                    _ => new(r.XMax, r.Center.Y),
                };
                float low = origin switch
                {
                    0 => 0,
                    1 => -90,
                    2 => 180,
                    _ => 90,
                };
                return (middle, Radians(fillClockwise ? low + 180 : low), MathF.PI);
            }
            default:
            {
                // Starting edges 0..3: bottom, right, top, left.
                float start = origin switch
                {
                    0 => -90,
                    1 => 0,
                    2 => 90,
                    _ => 180,
                };
                return (r.Center, Radians(start), FullTurn);
            }
        }
    }

    // The rectangle's part whose direction from the centre lies between start and start + sweep.
    private static void AddFan(UiMesh target, Rect r, Rect uv, Color32 c, Vector2 centre, float start, float sweep)
    {
        Span<Vector2> points = stackalloc Vector2[MaxFanPoints];
        var count = 0;
        points[count++] = EdgePoint(r, centre, start);
        // The corners passed on the way, in the order the sweep meets them.
        Span<Vector2> corners = [r.Min, new(r.XMax, r.YMin), r.Max, new(r.XMin, r.YMax)];
        Span<float> along = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            var angle = MathF.Atan2(d.Y, d.X);
            var offset = sweep >= 0 ? Wrap(angle - start) : Wrap(start - angle);
            along[i] = d.LengthSquared() > 0 && offset > 0 && offset < MathF.Abs(sweep) ? offset : float.NaN;
        }
        for (var taken = 0; taken < 4; taken++)
        {
            var next = -1;
            for (var i = 0; i < 4; i++)
                if (!float.IsNaN(along[i]) && (next < 0 || along[i] < along[next]))
                    next = i;
            if (next < 0)
                break;
            points[count++] = corners[next];
            along[next] = float.NaN;
        }
        points[count++] = EdgePoint(r, centre, start + sweep);
        var first = target.VertexCount;
        target.AddVertex(At(r, uv, centre, c));
        for (var i = 0; i < count; i++)
            target.AddVertex(At(r, uv, points[i], c));
        for (var i = 0; i < count - 1; i++)
            target.AddTriangle(first, first + 1 + i, first + 2 + i);
    }

    // Where a ray from the centre at an angle leaves the rectangle.
    private static Vector2 EdgePoint(Rect r, Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = float.MaxValue;
        if (d.X > 1e-6f)
            t = Math.Min(t, (r.XMax - centre.X) / d.X);
        else if (d.X < -1e-6f)
            t = Math.Min(t, (r.XMin - centre.X) / d.X);
        if (d.Y > 1e-6f)
            t = Math.Min(t, (r.YMax - centre.Y) / d.Y);
        else if (d.Y < -1e-6f)
            t = Math.Min(t, (r.YMin - centre.Y) / d.Y);
        var p = centre + d * Math.Max(0, t);
        return new Vector2(Math.Clamp(p.X, r.XMin, r.XMax), Math.Clamp(p.Y, r.YMin, r.YMax));
    }

    // A part of the rectangle with the texture coordinates it has in the whole.
    private static void AddPart(UiMesh target, Rect part, Rect whole, Rect uv, Color32 c) =>
        target.AddQuad(
            At(whole, uv, part.Min, c),
            At(whole, uv, new Vector2(part.XMax, part.YMin), c),
            At(whole, uv, part.Max, c),
            At(whole, uv, new Vector2(part.XMin, part.YMax), c)
        );

    private static Vertex At(Rect whole, Rect uv, Vector2 p, Color32 c)
    {
        var u = uv.X + (p.X - whole.X) / whole.Width * uv.Width;
        var v = uv.Y + (p.Y - whole.Y) / whole.Height * uv.Height;
        return new Vertex(new Vector3(p, 0), new Vector2(u, v), c);
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180);

    private static float Wrap(float angle)
    {
        angle %= FullTurn;
        return angle < 0 ? angle + FullTurn : angle;
    }
}
