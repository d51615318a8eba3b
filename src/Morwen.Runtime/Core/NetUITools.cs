using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core;

/// <summary>Places interface pieces under a parent with a clean local transform and the parent's layer.</summary>
public static class NetUITools
{
    /// <summary>
    /// Makes a copy of <paramref name="template"/> under <paramref name="parent"/>. A missing template is
    /// returned as it is; with a missing parent the copy is returned at the top of the scene.
    /// </summary>
    public static SceneObject? AddChild(SceneObject? parent, SceneObject? template)
    {
        if (!EngineObject.IsAlive(template))
            return template;
        var made = template.Clone();
        if (EngineObject.IsAlive(parent))
            PlaceUnder(parent.Transform, made.Transform);
        return made;
    }

    /// <summary>Moves an existing <paramref name="transform"/> under <paramref name="parent"/> the same way.</summary>
    public static Transform? AddChildNoInstantiate(Transform? parent, Transform? transform)
    {
        if (EngineObject.IsAlive(parent) && EngineObject.IsAlive(transform))
            PlaceUnder(parent, transform);
        return transform;
    }

    // Only the placed object takes the parent's layer, not its descendants.
    private static void PlaceUnder(Transform parent, Transform transform)
    {
        transform.SetParent(parent, keepWorld: false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
        transform.SceneObject.Layer = parent.SceneObject.Layer;
    }
}
