using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

// Screen points and this rectangle: where the pointer meets its plane.
public sealed partial class UiRect
{
    /// <summary>
    /// The point of this rectangle's plane under a screen pixel, in local space. <paramref name="camera"/> is
    /// the canvas's camera (orthographic: it looks along its forward axis); null for a canvas drawn over the
    /// screen, whose units are pixels. False when the plane is seen edge-on.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        local = default;
        Vector3 origin;
        Vector3 direction;
        if (camera is null)
        {
            origin = new Vector3(screenPoint, 0);
            direction = Vector3.UnitZ;
        }
        else
        {
            origin = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
            direction = camera.Transform.Forward;
        }
        var normal = TransformDirection(Vector3.UnitZ);
        var facing = Vector3.Dot(normal, direction);
        if (MathF.Abs(facing) < 1e-6f)
            return false;
        var distance = Vector3.Dot(Position - origin, normal) / facing;
        var world = origin + direction * distance;
        var point = InverseTransformPoint(world);
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
            return false;
        local = new Vector2(point.X, point.Y);
        return true;
    }

    /// <summary>True when a screen pixel lies over this rectangle (see <see cref="ScreenPointToLocal"/>).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocal(screenPoint, camera, out var local) && Contains(rect, local);

    // Both edges count, so a pointer on the border of a button still presses it.
    private static bool Contains(Mathematics.Rect r, Vector2 p) =>
        p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
}
