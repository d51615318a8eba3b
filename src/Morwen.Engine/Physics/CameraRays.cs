using Morwen.Engine.Rendering;

namespace Morwen.Engine.Physics;

/// <summary>Rays from a camera through screen points, for 3D queries of what the player touched.</summary>
public static class CameraRays
{
    /// <summary>
    /// The ray from the near plane through a screen pixel (origin at the bottom left), along the camera's view
    /// direction, since cameras are orthographic.
    /// </summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screenPoint)
    {
        var origin = camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.NearClipPlane));
        return new Ray(origin, camera.Transform.Forward);
    }
}
