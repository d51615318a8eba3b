using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// Colours a graphic's mesh along x or y from its lowest to its highest vertex through a gradient, blended
/// with the colours the mesh already has: a title that runs from gold to parchment.
/// </summary>
public sealed class Gradient : Component, IMeshModifier
{
    public enum HandleType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Blend
    {
        Override = 0,
        Add = 1,
        Multiply = 2,
    }

    /// <summary>The reused triangle stream of the mesh.</summary>
    private readonly List<Vertex> stream = [];

    public HandleType _gradientType = HandleType.Horizontal;
    public Blend _blendMode = Blend.Multiply;

    /// <summary>Shifts the whole gradient back along the axis, in shares of the mesh's extent.</summary>
    public float _offset;

    public ColorGradient _effectGradient = new();

    public HandleType GradientType
    {
        get => _gradientType;
        set => _gradientType = value;
    }

    public Blend BlendMode
    {
        get => _blendMode;
        set => _blendMode = value;
    }

    public float Offset
    {
        get => _offset;
        set => _offset = value;
    }

    public ColorGradient EffectGradient
    {
        get => _effectGradient;
        set => _effectGradient = value;
    }

    public void ModifyMesh(UiMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0 || mesh.IndexCount == 0)
            return;
        if (_gradientType is not (HandleType.Horizontal or HandleType.Vertical))
            return;
        mesh.ReadTriangleStream(stream);
        var min = Along(stream[0]);
        var max = min;
        for (var i = stream.Count - 1; i >= 1; i--)
        {
            var value = Along(stream[i]);
            if (value > max)
                max = value;
            else if (value < min)
                min = value;
        }
        // A mesh flat along the axis takes the gradient at its start.
        var scale = max > min ? 1 / (max - min) : 0;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh.GetVertex(i);
            var t = (Along(vertex) - min) * scale - _offset;
            vertex.Color = Mix(vertex.Color.ToColor(), _effectGradient.Evaluate(t)).ToColor32();
            mesh.SetVertex(i, vertex);
        }
        stream.Clear();
    }

    private float Along(in Vertex vertex) =>
        _gradientType == HandleType.Horizontal ? vertex.Position.X : vertex.Position.Y;

    private Color Mix(Color vertex, Color gradient) =>
        _blendMode switch
        {
            Blend.Override => gradient,
            Blend.Add => new Color(
                vertex.R + gradient.R,
                vertex.G + gradient.G,
                vertex.B + gradient.B,
                vertex.A + gradient.A
            ),
            Blend.Multiply => vertex * gradient,
            _ => vertex,
        };
}
