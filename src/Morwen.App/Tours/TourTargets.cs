using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;

namespace Morwen.App.Tours;

/// <summary>Finds what a tour names: an object's point on the screen, or a text being shown.</summary>
public static class TourTargets
{
    /// <summary>
    /// The screen point (pixels from the bottom left) at the middle of the object at a name or slash path; null
    /// with a reason when there is none or it is not shown.
    /// </summary>
    public static Vector2? ScreenPointOf(GameLoop loop, string path, out string reason)
    {
        reason = "";
        var obj = Find(loop.World, path);
        if (obj is null)
        {
            reason = $"no object '{path}'";
            return null;
        }
        if (!obj.ActiveInHierarchy)
        {
            reason = $"'{path}' is not active";
            return null;
        }
        if (obj.Transform is UiRect rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var middle = (corners[0] + corners[2]) * 0.5f;
            var camera = obj.GetComponentInParent<Canvas>()?.EventCamera;
            return camera is null ? new Vector2(middle.X, middle.Y) : Flat(camera.WorldToScreenPoint(middle));
        }
        var world = obj.GetComponent<Renderer>()?.Bounds.Center ?? obj.Transform.Position;
        foreach (var camera in loop.Drawer.Cameras)
            if ((camera.CullingMask & (1 << obj.Layer)) != 0)
                return Flat(camera.WorldToScreenPoint(world));
        reason = $"no camera shows '{path}'";
        return null;
    }

    /// <summary>
    /// True when an active text on screen contains <paramref name="text"/>. A text whose canvas groups fade it
    /// out entirely is not on screen: that is how a hidden window keeps its labels.
    /// </summary>
    public static bool IsShown(GameLoop loop, string text) => IsShown(loop, text, new List<UiText>());

    /// <summary>The same, gathering the labels into <paramref name="labels"/>, a list a caller asking often keeps.</summary>
    public static bool IsShown(GameLoop loop, string text, List<UiText> labels)
    {
        labels.Clear();
        foreach (var root in loop.World.Roots)
            root.GetComponentsInChildren(labels);
        foreach (var label in labels)
            if (
                label.IsActiveAndEnabled
                && label.Text.Contains(text, StringComparison.Ordinal)
                && CanvasGroup.AlphaAt(label.SceneObject) > 0
            )
                return true;
        return false;
    }

    /// <summary>
    /// The object at a name or a slash path. A path whose first name is no top-level object starts at the
    /// first object anywhere with that name, so that a window deep in the window tree is named by its own root.
    /// </summary>
    public static SceneObject? Find(World world, string path)
    {
        if (world.Find(path) is { } found)
            return found;
        var slash = path.IndexOf('/');
        if (slash <= 0 || world.Find(path[..slash]) is not { } start)
            return null;
        return start.Transform.Find(path[(slash + 1)..])?.SceneObject;
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);
}
