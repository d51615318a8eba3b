using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.Scene;

/// <summary>
/// Everything that lives in one running game: the scene tree, the component lifecycle and the queue of
/// objects to destroy at the end of the frame. One world is current at a time; objects made without naming a
/// world join it.
/// </summary>
public sealed partial class World
{
    private static World? current;

    private readonly List<SceneObject> roots = [];
    private readonly List<SceneInstance> scenes = [];

    public World(string firstScene = "Main")
    {
        ActiveScene = new SceneInstance(firstScene);
        scenes.Add(ActiveScene);
    }

    /// <summary>The world that new objects join. Set by whoever boots the game, and by the test harness.</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("no world is running");
        set => current = value;
    }

    public static bool HasCurrent => current is not null;

    /// <summary>The scene that new top-level objects join.</summary>
    public SceneInstance ActiveScene { get; internal set; }

    /// <summary>Loaded scenes in load order.</summary>
    public IReadOnlyList<SceneInstance> Scenes => scenes;

    /// <summary>Top-level objects of every loaded scene, in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The first object anywhere in the tree with this name, active or not; or a slash path from a root.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        var rootName = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var root in roots)
        {
            if (root.IsDestroyed || root.Name != rootName)
                continue;
            if (slash < 0)
                return root;
            if (root.Transform.Find(nameOrPath[(slash + 1)..]) is { } found)
                return found.SceneObject;
        }
        if (slash >= 0)
            return null;
        foreach (var root in roots)
            if (FindDeep(root.Transform, nameOrPath) is { } deep)
                return deep.SceneObject;
        return null;
    }

    internal void AddScene(SceneInstance scene) => scenes.Add(scene);

    internal void RemoveScene(SceneInstance scene) => scenes.Remove(scene);

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    private static Transform? FindDeep(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
                return child;
            if (FindDeep(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Runs a callback, logging instead of throwing: one failing component must not stop the frame.</summary>
    internal static void Guard(Component component, string phase, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Log.Error($"{phase} of {component} failed", e);
        }
    }
}
