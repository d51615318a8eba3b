using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core;

// Moving, turning, layering and searching engine objects that may already have been destroyed: a missing or
// destroyed object makes these do nothing or give null. Called per frame, so they allocate nothing.
public static partial class NetEngineTools
{
    /// <summary>Scratch set of the layer walk, cleared on every <see cref="SetLayer(Transform?, int)"/>.</summary>
    public static HashSet<Transform> ChildHash { get; } = [];

    /// <summary>Puts the object and its whole tree, inactive parts included, on the layer.</summary>
    public static void SetLayer(SceneObject? obj, int layer)
    {
        if (EngineObject.IsAlive(obj))
            SetLayer(obj.Transform, layer);
    }

    /// <summary>Puts the transform's object and its whole tree on the layer. Not re-entrant: the set is shared.</summary>
    public static void SetLayer(Transform? root, int layer)
    {
        if (!EngineObject.IsAlive(root))
            return;
        ChildHash.Clear();
        ChildHash.Add(root);
        FindTransformByChildren(root);
        foreach (var transform in ChildHash)
            transform.SceneObject.Layer = layer;
    }

    /// <summary>Adds every live descendant of <paramref name="parent"/> to <see cref="ChildHash"/>, depth first.</summary>
    public static void FindTransformByChildren(Transform? parent)
    {
        if (!EngineObject.IsAlive(parent))
            return;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!EngineObject.IsAlive(child))
                continue;
            ChildHash.Add(child);
            FindTransformByChildren(child);
        }
    }

    /// <summary>
    /// The descendant with this name or slash path: a direct lookup first, then each child's subtree in turn.
    /// An empty name gives the parent itself.
    /// </summary>
    public static Transform? FindTransformByName(string? name, Transform? parent)
    {
        if (!EngineObject.IsAlive(parent))
            return null;
        if (string.IsNullOrEmpty(name))
            return parent;
        var direct = parent.Find(name);
        if (EngineObject.IsAlive(direct))
            return direct;
        for (var i = 0; i < parent.ChildCount; i++)
            if (FindTransformByName(name, parent.GetChild(i)) is { } found)
                return found;
        return null;
    }

    public static void SetPosition(Component? com, Vector3 position)
    {
        if (EngineObject.IsAlive(com))
            com.Transform.Position = position;
    }

    /// <summary>Moves the component's object by an offset in world space.</summary>
    public static void SetAddPosition(Component? com, Vector3 offset)
    {
        if (EngineObject.IsAlive(com))
            com.Transform.Position += offset;
    }

    public static void SetLocalPosition(Component? com, Vector3 position)
    {
        if (EngineObject.IsAlive(com))
            com.Transform.LocalPosition = position;
    }

    /// <summary>Sets the world rotation of the component's object.</summary>
    public static void SetRotation(Component? com, Quaternion rotation)
    {
        if (EngineObject.IsAlive(com))
            com.Transform.Rotation = rotation;
    }

    /// <summary>The first T on the child found by name or slash path below the object.</summary>
    public static T? GetCom<T>(SceneObject? root, string childName)
        where T : class => EngineObject.IsAlive(root) ? GetCom<T>(root.Transform, childName) : null;

    /// <summary>The first T on the child found by name or slash path below the component's object.</summary>
    public static T? GetCom<T>(Component? root, string childName)
        where T : class
    {
        if (!EngineObject.IsAlive(root))
            return null;
        var child = root.Transform.Find(childName);
        return EngineObject.IsAlive(child) ? child.SceneObject.GetComponent<T>() : null;
    }

    /// <summary>Appends to <paramref name="list"/> (not cleared) the first T of the object and of each descendant, pre-order.</summary>
    public static void FindComByType<T>(SceneObject? root, List<T> list)
        where T : class
    {
        if (EngineObject.IsAlive(root))
            FindComByType(root.Transform, list);
    }

    /// <summary>Appends to <paramref name="list"/> (not cleared) the first T of the object and of each descendant, pre-order.</summary>
    public static void FindComByType<T>(Component? root, List<T> list)
        where T : class
    {
        if (!EngineObject.IsAlive(root))
            return;
        var transform = root.Transform;
        if (transform.SceneObject.GetComponent<T>() is { } own)
            list.Add(own);
        for (var i = 0; i < transform.ChildCount; i++)
            FindComByType(transform.GetChild(i), list);
    }
}
