namespace Morwen.Engine.Scene;

/// <summary>
/// Euler angles in degrees, applied in the order z, then x, then y, and rotations that look along a direction.
/// </summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        // Rightmost is applied first: z, then x, then y.
        return qy * qx * qz;
    }

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X,
            y = q.Y,
            z = q.Z,
            w = q.W;
        // Elements of the column-vector rotation matrix Ry * Rx * Rz.
        var m12 = 2 * (y * z - x * w);
        var sinX = Math.Clamp(-m12, -1f, 1f);
        float ax,
            ay,
            az;
        ax = MathF.Asin(sinX);
        if (MathF.Abs(sinX) < 0.99999f)
        {
            var m02 = 2 * (x * z + y * w);
            var m22 = 1 - 2 * (x * x + y * y);
            var m10 = 2 * (x * y + z * w);
            var m11 = 1 - 2 * (x * x + z * z);
            ay = MathF.Atan2(m02, m22);
            az = MathF.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock: fold the z turn into y.
            var m00 = 1 - 2 * (y * y + z * z);
            var m20 = 2 * (x * z - y * w);
            ay = MathF.Atan2(-m20, m00);
            az = 0;
        }
        return new Vector3(Wrap(ax * RadToDeg), Wrap(ay * RadToDeg), Wrap(az * RadToDeg));
    }

    /// <summary>
    /// A rotation whose forward (z) axis points along <paramref name="forward"/>, with <paramref name="up"/> as
    /// the hint for its y axis. Stays finite for a zero direction (identity) and one parallel to the hint.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f || !float.IsFinite(forward.LengthSquared()))
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-10f)
        {
            // Looking along the hint: any perpendicular up will do; take the one nearest to world z.
            var fallback = MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
            right = Vector3.Cross(fallback, f);
        }
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(f, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0)
            d += 360f;
        return d >= 360f ? 0 : d;
    }
}
