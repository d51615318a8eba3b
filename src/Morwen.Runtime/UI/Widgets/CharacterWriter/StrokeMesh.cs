using System.Runtime.InteropServices;
using Morwen.Engine.Rendering;

namespace Morwen.Runtime.UI.Widgets.CharacterWriter;

/// <summary>
/// The strokes not yet drawn into the pad as flat geometry: each a band between two points with a round cap at
/// each end, in texture units about the painter's origin, where texture coordinate (0.5, 0.5) lies.
/// </summary>
internal sealed class StrokeMesh
{
    private readonly List<(Vector2 From, Vector2 To, float Width, Color32 Colour)> strokes = [];

    /// <summary>Triangles of a round cap.</summary>
    private const int CapSides = 16;

    private readonly List<Vector3> positions = [];
    private readonly List<Color32> colours = [];
    private readonly List<int> triangles = [];

    public Mesh Mesh { get; } = new("Pad strokes");

    public int Strokes => strokes.Count;

    /// <summary>A stroke from <paramref name="from"/> to <paramref name="to"/> (texture coordinates) of the given width.</summary>
    public void Add(Vector2 from, Vector2 to, float width, Color colour)
    {
        strokes.Add((from, to, width, colour.ToColor32()));
        Build(from, to, width, colour.ToColor32());
        Apply();
    }

    /// <summary>Forgets the oldest strokes (drawn by now) and keeps the rest.</summary>
    public void DropFirst(int count)
    {
        if (count <= 0)
            return;
        strokes.RemoveRange(0, Math.Min(count, strokes.Count));
        positions.Clear();
        colours.Clear();
        triangles.Clear();
        foreach (var (from, to, width, colour) in strokes)
            Build(from, to, width, colour);
        Apply();
    }

    private void Build(Vector2 from, Vector2 to, float width, Color32 c)
    {
        var radius = width / 2;
        var a = At(from);
        var b = At(to);
        var along = to - from;
        if (along.LengthSquared() > 0)
        {
            var d = Vector2.Normalize(along);
            var n = new Vector3(-d.Y * radius, d.X * radius, 0);
            Quad(a - n, b - n, b + n, a + n, c);
        }
        Cap(a, radius, c);
        Cap(b, radius, c);
    }

    public void Clear()
    {
        positions.Clear();
        colours.Clear();
        triangles.Clear();
        strokes.Clear();
        Mesh.Clear();
    }

    private static Vector3 At(Vector2 uv) => new(uv.X - 0.5f, uv.Y - 0.5f, 0);

    private void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color32 c)
    {
        var first = positions.Count;
        positions.Add(p0);
        positions.Add(p1);
        positions.Add(p2);
        positions.Add(p3);
        for (var i = 0; i < 4; i++)
            colours.Add(c);
        triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
    }

    private void Cap(Vector3 centre, float radius, Color32 c)
    {
        var first = positions.Count;
        positions.Add(centre);
        colours.Add(c);
        for (var i = 0; i < CapSides; i++)
        {
            var angle = MathF.Tau * i / CapSides;
            positions.Add(centre + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0));
            colours.Add(c);
            triangles.AddRange([first, first + 1 + i, first + 1 + (i + 1) % CapSides]);
        }
    }

    private void Apply()
    {
        Mesh.Clear();
        Mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        Mesh.SetColors(CollectionsMarshal.AsSpan(colours));
        Mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
    }
}
