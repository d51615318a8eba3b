using Morwen.Engine.Scene;

namespace Morwen.Runtime.Scripting.Extensions;

// Local positions of the object's transform.
public static partial class ZuLuaExtensions
{
    /// <summary>Local position (x, y, z); a NaN x becomes 0.</summary>
    public static void SetPos(this Component com, float x, float y, float z)
    {
        if (TryTransform(com, out var transform))
            transform.LocalPosition = new Vector3(OrZero(x), y, z);
    }

    /// <summary>Local position (x, y, z); a NaN x becomes 0.</summary>
    public static void SetPos(this SceneObject obj, float x, float y, float z)
    {
        if (IsLive(obj))
            obj.Transform.LocalPosition = new Vector3(OrZero(x), y, z);
    }

    /// <summary>The local position of <paramref name="target"/>; both must be live.</summary>
    public static void SetPos(this Component com, Component target)
    {
        if (TryTransform(com, out var transform) && TryTransform(target, out var from))
            transform.LocalPosition = from.LocalPosition;
    }

    /// <summary>The local position of <paramref name="target"/>; both must be live.</summary>
    public static void SetPos(this SceneObject obj, SceneObject target)
    {
        if (IsLive(obj) && IsLive(target))
            obj.Transform.LocalPosition = target.Transform.LocalPosition;
    }

    /// <summary>Local x and y, z kept; NaN becomes 0 in either.</summary>
    public static void SetPosXY(this Component com, float x, float y)
    {
        if (TryTransform(com, out var transform))
            transform.LocalPosition = transform.LocalPosition with { X = OrZero(x), Y = OrZero(y) };
    }

    /// <summary>Local x, the others kept; NaN becomes 0.</summary>
    public static void SetPosX(this Component com, float x)
    {
        if (TryTransform(com, out var transform))
            transform.LocalPosition = transform.LocalPosition with { X = OrZero(x) };
    }

    /// <summary>Local y, the others kept; NaN becomes 0.</summary>
    public static void SetPosY(this Component com, float y)
    {
        if (TryTransform(com, out var transform))
            transform.LocalPosition = transform.LocalPosition with { Y = OrZero(y) };
    }

    /// <summary>Local z, the others kept; NaN becomes 0.</summary>
    public static void SetPosZ(this Component com, float z)
    {
        if (TryTransform(com, out var transform))
            transform.LocalPosition = transform.LocalPosition with { Z = OrZero(z) };
    }

    /// <summary>Adds (x, y, z) to the local position; the component must be live.</summary>
    public static void AddPos(this Component com, float x, float y, float z) =>
        com.Transform.LocalPosition += new Vector3(x, y, z);
}
