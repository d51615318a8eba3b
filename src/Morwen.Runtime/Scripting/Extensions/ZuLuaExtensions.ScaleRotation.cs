using Morwen.Engine.Scene;

namespace Morwen.Runtime.Scripting.Extensions;

// Local scale, local rotation in Euler degrees, and directions between objects.
public static partial class ZuLuaExtensions
{
    /// <summary>Local scale (x, y, z); the component must be live.</summary>
    public static void SetScale(this Component com, float x, float y, float z) =>
        com.Transform.LocalScale = new Vector3(x, y, z);

    /// <summary>
    /// Multiplies the x and y scale (a NaN factor keeps them) and sets the z scale to 0.
    /// </summary>
    // Scripts rely on the flat z: it is set to 0, not multiplied.
    public static void SetScaleMultiple(this Component com, float multiple)
    {
        if (!TryTransform(com, out var transform))
            return;
        var factor = OrOne(multiple);
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(scale.X * factor, scale.Y * factor, 0);
    }

    /// <summary>Local rotation from Euler angles in degrees (z, then x, then y); the component must be live.</summary>
    public static void SetRotation(this Component com, float x, float y, float z) =>
        com.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));

    /// <summary>Adds the angles to the current local Euler angles; the component must be live.</summary>
    public static void AddRotation(this Component com, float x, float y, float z)
    {
        var transform = com.Transform;
        transform.LocalRotation = EulerAngles.ToQuaternion(transform.LocalEulerAngles + new Vector3(x, y, z));
    }

    /// <summary>Turns in world space to look along (x, z) from where the transform stands, level.</summary>
    public static void LookAtPoint(this Transform transform, float x, float z)
    {
        var position = transform.Position;
        transform.Rotation = EulerAngles.LookRotation(new Vector3(x - position.X, 0, z - position.Z), Vector3.UnitY);
    }

    /// <summary><paramref name="target"/>'s local position minus the object's; zero when either is missing.</summary>
    public static Vector3 CalculateDir(this Component com, Component target) =>
        TryTransform(com, out var from) && TryTransform(target, out var to)
            ? to.LocalPosition - from.LocalPosition
            : Vector3.Zero;

    /// <summary>(x, y, z) minus the object's local position; zero when it is missing.</summary>
    public static Vector3 CalculateDir(this Component com, float x, float y, float z) =>
        TryTransform(com, out var from) ? new Vector3(x, y, z) - from.LocalPosition : Vector3.Zero;
}
