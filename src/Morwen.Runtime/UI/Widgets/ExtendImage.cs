using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// A sliced image that can be filled: with <see cref="m_SlicedClipMode"/> on, a horizontal or vertical fill
/// cuts the nine-slice grid from the left or the bottom, so a bar keeps its end caps at any fill. Other settings
/// draw as a plain image.
/// </summary>
public sealed class ExtendImage : Image
{
    private const int Cuts = 4;

    public bool m_SlicedClipMode;

    // Grid positions and texture coordinates of the four cuts per axis.
    public readonly Vector2[] s_VertScratch = new Vector2[Cuts];
    public readonly Vector2[] s_UVScratch = new Vector2[Cuts];

    protected override void OnPopulateMesh(UiMesh target)
    {
        var sprite = ActiveSprite;
        if (
            Type != ImageType.Filled
            || !m_SlicedClipMode
            || FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical)
            || sprite is null
            || sprite.Border == Vector4.Zero
        )
        {
            base.OnPopulateMesh(target);
            return;
        }
        BuildGrid(sprite);
        var axis = FillMethod == FillMethod.Horizontal ? 0 : 1;
        var columns = axis == 0 ? Clip(axis, FillAmount) : Cuts - 1;
        var rows = axis == 1 ? Clip(axis, FillAmount) : Cuts - 1;
        AddCells(target, columns, rows);
    }

    private void BuildGrid(Sprite sprite)
    {
        var uv = sprite.UvRect;
        var border = sprite.Border;
        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var outer = new Vector4(uv.XMin, uv.YMin, uv.XMax, uv.YMax);
        var inner = new Vector4(
            uv.XMin + border.X / texture.X,
            uv.YMin + border.Y / texture.Y,
            uv.XMax - border.Z / texture.X,
            uv.YMax - border.W / texture.Y
        );
        // Packed sprites here carry no padding.
        var padding = Vector4.Zero;
        var r = Rect.Rect;
        var q = PixelsPerUnit;
        var b = FitBorders(border / q, r.Size);
        s_VertScratch[0] = new Vector2(padding.X / q, padding.Y / q);
        s_VertScratch[1] = new Vector2(b.X, b.Y);
        s_VertScratch[2] = new Vector2(r.Width - b.Z, r.Height - b.W);
        s_VertScratch[3] = new Vector2(r.Width - padding.Z / q, r.Height - padding.W / q);
        for (var i = 0; i < Cuts; i++)
            s_VertScratch[i] += new Vector2(r.X, r.Y);
        s_UVScratch[0] = new Vector2(outer.X, outer.Y);
        s_UVScratch[1] = new Vector2(inner.X, inner.Y);
        s_UVScratch[2] = new Vector2(inner.Z, inner.W);
        s_UVScratch[3] = new Vector2(outer.Z, outer.W);
    }

    // Borders wider together than the rectangle shrink in proportion to fit it exactly.
    private static Vector4 FitBorders(Vector4 b, Vector2 size)
    {
        var x = b.X + b.Z;
        if (x > size.X && x != 0)
        {
            b.X *= size.X / x;
            b.Z *= size.X / x;
        }
        var y = b.Y + b.W;
        if (y > size.Y && y != 0)
        {
            b.Y *= size.Y / y;
            b.W *= size.Y / y;
        }
        return b;
    }

    /// <summary>Moves the cut the fill ends in back to the fill amount; returns the cells left along the axis.</summary>
    private int Clip(int axis, float fill)
    {
        var a0 = Get(s_VertScratch[0], axis);
        var a1 = Get(s_VertScratch[1], axis);
        var a2 = Get(s_VertScratch[2], axis);
        var a3 = Get(s_VertScratch[3], axis);
        var length = a3 - a0;
        var t = (a1 - a0) / length;
        var m = (a2 - a1) / length;
        if (fill >= t + m)
        {
            var w = Uncovered(fill - t - m, (a3 - a2) / length);
            Set(ref s_VertScratch[3], axis, a3 - (a3 - a2) * w);
            var u2 = Get(s_UVScratch[2], axis);
            var u3 = Get(s_UVScratch[3], axis);
            Set(ref s_UVScratch[3], axis, u3 - w * (u3 - u2));
            return 3;
        }
        if (fill >= t)
        {
            Set(ref s_VertScratch[2], axis, a2 - (a2 - a1) * Uncovered(fill - t, m));
            return 2;
        }
        var first = Uncovered(fill, t);
        Set(ref s_VertScratch[1], axis, a1 - (a1 - a0) * first);
        var u0 = Get(s_UVScratch[0], axis);
        var u1 = Get(s_UVScratch[1], axis);
        Set(ref s_UVScratch[1], axis, u1 - first * (u1 - u0));
        return 1;
    }

    // The share of a cell the fill leaves uncovered; a cell of no width has nothing to uncover.
    private static float Uncovered(float into, float cell) => cell > 0 ? 1 - into / cell : 0;

    private void AddCells(UiMesh target, int columns, int rows)
    {
        target.Clear();
        var c = Color.ToColor32();
        for (var i = 0; i < columns; i++)
        for (var j = 0; j < rows; j++)
        {
            if (!FillCenter && i == 1 && j == 1)
                continue;
            var min = new Vector2(s_VertScratch[i].X, s_VertScratch[j].Y);
            var max = new Vector2(s_VertScratch[i + 1].X, s_VertScratch[j + 1].Y);
            var uvMin = new Vector2(s_UVScratch[i].X, s_UVScratch[j].Y);
            var uvMax = new Vector2(s_UVScratch[i + 1].X, s_UVScratch[j + 1].Y);
            var first = target.VertexCount;
            target.AddVertex(new Vector3(min.X, min.Y, 0), c, new Vector2(uvMin.X, uvMin.Y));
            target.AddVertex(new Vector3(min.X, max.Y, 0), c, new Vector2(uvMin.X, uvMax.Y));
            target.AddVertex(new Vector3(max.X, max.Y, 0), c, new Vector2(uvMax.X, uvMax.Y));
            target.AddVertex(new Vector3(max.X, min.Y, 0), c, new Vector2(uvMax.X, uvMin.Y));
            target.AddTriangle(first, first + 1, first + 2);
            target.AddTriangle(first + 2, first + 3, first);
        }
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
