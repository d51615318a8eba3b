namespace Morwen.Engine.Mathematics;

/// <summary>An axis-aligned box in 3D: its centre and half its size on each axis.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
    public Vector3 Size => Extents * 2;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>The smallest box holding both this one and <paramref name="point"/>.</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var aMin = Min;
        var aMax = Max;
        var bMin = other.Min;
        var bMax = other.Max;
        return aMin.X <= bMax.X
            && aMax.X >= bMin.X
            && aMin.Y <= bMax.Y
            && aMax.Y >= bMin.Y
            && aMin.Z <= bMax.Z
            && aMax.Z >= bMin.Z;
    }

    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X
            && point.X <= max.X
            && point.Y >= min.Y
            && point.Y <= max.Y
            && point.Z >= min.Z
            && point.Z <= max.Z;
    }

    /// <summary>The axis-aligned box around this box after <paramref name="matrix"/> moves it (row vectors).</summary>
    public Bounds Transform(in Matrix4x4 matrix)
    {
        // Each output axis spans the sum of the absolute contributions of the input extents.
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z
        );
        return new Bounds(center, extents);
    }
}
