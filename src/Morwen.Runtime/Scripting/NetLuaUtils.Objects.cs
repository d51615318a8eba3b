using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Scripting;

// Scene objects and points on the screen.
public static partial class NetLuaUtils
{
    /// <summary>Sets the object's own active flag, only when it exists and the flag differs.</summary>
    public static void OnSetActive(SceneObject? obj, bool active)
    {
        if (EngineObject.IsAlive(obj) && obj.ActiveSelf != active)
            obj.SetActive(active);
    }

    public static void OnSetActive(Component? obj, bool active)
    {
        if (EngineObject.IsAlive(obj))
            OnSetActive(obj.SceneObject, active);
    }

    /// <summary>Adds a component of <paramref name="type"/> and returns it; null for a missing object.</summary>
    public static Component? AddComponent(SceneObject? obj, Type type) =>
        EngineObject.IsAlive(obj) ? obj.AddComponent(type) : null;

    public static Component? AddComponent(Component? obj, Type type) =>
        EngineObject.IsAlive(obj) ? AddComponent(obj.SceneObject, type) : null;

    /// <summary>The pointer's screen position in the local space of <paramref name="view"/>; (0, 0) when it is missing.</summary>
    public static Vector2 OnScreenPointToLocalPointInRectangle(UiRect? view)
    {
        if (!EngineObject.IsAlive(view))
            return Vector2.Zero;
        var pointer = GameLoop.Current.InputState.Mouse.Position;
        view.ScreenPointToLocal(pointer, NetViewMgr.Instance.ViewCamera, out var local);
        return local;
    }

    public static Vector2 OnScreenPointToLocalPointInRectangle(Component? view) =>
        OnScreenPointToLocalPointInRectangle(EngineObject.IsAlive(view) ? view.GetComponent<UiRect>() : null);

    /// <summary>
    /// Where <paramref name="node"/> shows on the screen, in the local space of <paramref name="view"/>'s rectangle,
    /// moved by the offsets.
    /// </summary>
    public static Vector2 OnScreenPointToLocalPointInRectangle(
        Component? view,
        Transform? node,
        float offsetX,
        float offsetY
    )
    {
        var rect = EngineObject.IsAlive(view) ? view.GetComponent<UiRect>() : null;
        if (!EngineObject.IsAlive(rect) || !EngineObject.IsAlive(node))
            return Vector2.Zero;
        var camera = NetViewMgr.Instance.ViewCamera;
        var world = node.Position;
        var screen = camera is null ? new Vector2(world.X, world.Y) : ToPlane(camera.WorldToScreenPoint(world));
        rect.ScreenPointToLocal(screen, camera, out var local);
        return local + new Vector2(offsetX, offsetY);
    }

    private static Vector2 ToPlane(Vector3 point) => new(point.X, point.Y);
}
