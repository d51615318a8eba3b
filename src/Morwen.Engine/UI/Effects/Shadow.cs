using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

/// <summary>A copy of the mesh drawn behind it, moved by <see cref="EffectDistance"/> and tinted.</summary>
public class Shadow : MeshEffect
{
    public static readonly Color DefaultColor = new(0, 0, 0, 0.5f);
    public static readonly Vector2 DefaultDistance = new(1, -1);

    private readonly List<Vertex> stream = [];
    private Color effectColor = DefaultColor;
    private Vector2 effectDistance = DefaultDistance;
    private bool useGraphicAlpha = true;

    public Color EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Refresh();
        }
    }

    /// <summary>Offset of the copy in the graphic's local units.</summary>
    public Vector2 EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            Refresh();
        }
    }

    /// <summary>Whether each copied vertex's alpha is also multiplied by the original vertex's alpha.</summary>
    public bool UseGraphicAlpha
    {
        get => useGraphicAlpha;
        set
        {
            useGraphicAlpha = value;
            Refresh();
        }
    }

    public override void ModifyMesh(UiMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.IndexCount == 0)
            return;
        mesh.ReadTriangleStream(stream);
        var original = stream.Count;
        AddCopies(stream, original);
        // The copies were appended; draw them first by moving the original triangles to the end.
        for (var i = 0; i < original; i++)
            stream.Add(stream[i]);
        stream.RemoveRange(0, original);
        mesh.WriteTriangleStream(stream);
    }

    /// <summary>Appends the tinted copies of the first <paramref name="original"/> stream vertices.</summary>
    protected virtual void AddCopies(List<Vertex> vertices, int original) =>
        AddCopy(vertices, original, effectDistance.X, effectDistance.Y);

    /// <summary>Appends one copy moved by (x, y) in the effect's colour.</summary>
    protected void AddCopy(List<Vertex> vertices, int original, float x, float y)
    {
        var tint = effectColor.ToColor32();
        for (var i = 0; i < original; i++)
        {
            var v = vertices[i];
            v.Position += new Vector3(x, y, 0);
            var alpha = useGraphicAlpha ? (byte)MathF.Round(tint.A * (v.Color.A / 255f)) : tint.A;
            v.Color = tint with { A = alpha };
            vertices.Add(v);
        }
    }
}
