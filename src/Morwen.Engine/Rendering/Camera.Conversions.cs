using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

// Conversions between world, viewport and screen points, and the visibility test.
// Viewport points are fractions of the viewport from its bottom left; screen points are pixels of the target
// from its bottom left. In both, z is the distance in world units in front of the camera.
public sealed partial class Camera
{
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var half = HalfExtents;
        return new Vector3((local.X / half.X + 1) * 0.5f, (local.Y / half.Y + 1) * 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfExtents;
        var local = new Vector3((viewport.X * 2 - 1) * half.X, (viewport.Y * 2 - 1) * half.Y, viewport.Z);
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>The viewport point of a screen pixel; an empty viewport maps every point to its corner.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        var x = r.Width > 0 ? (screen.X - r.X) / r.Width : 0;
        var y = r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0;
        return new Vector3(x, y, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>
    /// True when a world box reaches into the camera's view box (viewport and clip range). Conservative for a
    /// tilted camera: a box that only grazes a corner of the view may count as seen.
    /// </summary>
    public bool IsVisible(Bounds world)
    {
        var local = world.Transform(WorldToCameraMatrix);
        var half = HalfExtents;
        var view = Bounds.FromMinMax(
            new Vector3(-half.X, -half.Y, NearClipPlane),
            new Vector3(half.X, half.Y, FarClipPlane)
        );
        return view.Intersects(local);
    }
}
