using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Animation;

/// <summary>Whether any renderer on or below an object was in view of a camera drawn last frame.</summary>
internal static class AnimationVisibility
{
    [ThreadStatic]
    private static List<Renderer>? scratch;

    public static bool IsSeen(SceneObject obj)
    {
        // Before anything has been drawn there is no view to be outside of.
        if (!GameLoop.HasCurrent || GameLoop.Current.Drawer.Cameras.Count == 0)
            return true;
        var cameras = GameLoop.Current.Drawer.Cameras;
        var renderers = scratch ??= [];
        renderers.Clear();
        obj.GetComponentsInChildren(renderers);
        try
        {
            foreach (var renderer in renderers)
            {
                if (!renderer.Enabled)
                    continue;
                var bounds = renderer.Bounds;
                for (var i = 0; i < cameras.Count; i++)
                    if (
                        cameras[i].IsActiveAndEnabled
                        && cameras[i].SeesLayer(renderer.SceneObject.Layer)
                        && cameras[i].IsVisible(bounds)
                    )
                        return true;
            }
            return false;
        }
        finally
        {
            renderers.Clear();
        }
    }
}
