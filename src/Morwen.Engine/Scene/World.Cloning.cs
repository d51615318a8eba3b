namespace Morwen.Engine.Scene;

// Cloning: a copy of a subtree whose inner references point into the copy.
public sealed partial class World
{
    /// <summary>
    /// Copies <paramref name="original"/> and its children with their components' authored fields. References
    /// to objects inside the subtree are redirected to their copies; callbacks are dropped. The copies' creation
    /// callbacks run before this returns, parents first, when the copy is active.
    /// </summary>
    public SceneObject Clone(SceneObject original, Transform? parent = null, bool keepWorld = false)
    {
        var map = new CloneMap();
        var copy = CopyTree(original, map);
        CopyFields(original, map);
        copy.Transform.CopyPlacementFrom(original.Transform);
        if (parent is not null)
        {
            if (keepWorld)
            {
                var position = original.Transform.Position;
                var rotation = original.Transform.Rotation;
                copy.Transform.SetParent(parent, keepWorld: false);
                copy.Transform.Rotation = rotation;
                copy.Transform.Position = position;
            }
            else
                copy.Transform.SetParent(parent, keepWorld: false);
        }
        copy.SetActiveSilently(original.ActiveSelf);
        copy.RefreshActivity();
        return copy;
    }

    // Builds the copy inactive, so no callback runs before every field is in place.
    private SceneObject CopyTree(SceneObject original, CloneMap map)
    {
        var copy = new SceneObject(original.Name, this);
        copy.SetActiveSilently(false);
        copy.RefreshActivity();
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        if (original.Transform.GetType() != typeof(Transform))
            copy.AddComponentSilently(original.Transform.GetType());
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);
        foreach (var component in original.Components)
        {
            if (component is Transform || component.IsDestroyed)
                continue;
            var added = copy.AddComponentSilently(component.GetType());
            added.SetEnabledSilently(component.Enabled);
            map.Add(component, added);
        }
        var transform = original.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            var childCopy = CopyTree(child, map);
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
            childCopy.Transform.CopyPlacementFrom(child.Transform);
            childCopy.SetActiveSilently(child.ActiveSelf);
        }
        return copy;
    }

    private static void CopyFields(SceneObject original, CloneMap map)
    {
        foreach (var component in original.Components)
            if (!component.IsDestroyed)
                component.CopyTo(map.Redirect(component), map);
        var transform = original.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            CopyFields(transform.GetChild(i).SceneObject, map);
    }
}
