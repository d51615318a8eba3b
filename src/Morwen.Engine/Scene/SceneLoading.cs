using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.Scene;

/// <summary>
/// Loads and unloads a world's scenes by name. Outside a frame a change happens at once; asked for during a
/// frame, it happens at the end of that frame, after destruction, so no walk sees half a scene. Objects kept
/// across loads live in a scene of their own that is never unloaded.
/// </summary>
public sealed partial class SceneLoading(World world)
{
    /// <summary>Name of the scene that holds the objects kept across loads.</summary>
    public const string PersistentSceneName = "Persistent";

    private readonly List<SceneLoadingRequest> pending = [];
    private readonly List<SceneObject> scratch = [];
    private SceneInstance? persistent;

    /// <summary>Set by the frame loop while a frame runs.</summary>
    internal bool DeferChanges { get; set; }

    /// <summary>The scene of the objects kept across loads, once one has been kept.</summary>
    public SceneInstance? Persistent => persistent;

    /// <summary>The loaded scene with this name (the first, when loaded twice), or null.</summary>
    public SceneInstance? Find(string name)
    {
        foreach (var scene in world.Scenes)
            if (scene.Name == name && scene != persistent)
                return scene;
        return null;
    }

    /// <summary>Loads a registered scene; false (and an error logged) when no scene has that name.</summary>
    public bool Load(string name, SceneLoadingMode mode = SceneLoadingMode.Single)
    {
        if (!IsRegistered(name))
        {
            Log.Error($"no scene named '{name}' is registered");
            return false;
        }
        if (DeferChanges)
            pending.Add(new SceneLoadingRequest(false, name, mode));
        else
            LoadNow(name, mode);
        return true;
    }

    /// <summary>Unloads a loaded scene and destroys its objects; the last scene cannot be unloaded.</summary>
    public bool Unload(string name)
    {
        if (Find(name) is not { } scene)
        {
            Log.Warning($"scene '{name}' is not loaded");
            return false;
        }
        if (NextActive(scene) is null)
        {
            Log.Warning($"scene '{name}' is the last one loaded and stays");
            return false;
        }
        if (DeferChanges)
            pending.Add(new SceneLoadingRequest(true, name, SceneLoadingMode.Single));
        else
            UnloadNow(scene);
        return true;
    }

    /// <summary>Moves a top-level object, with its children, into the scene that no load unloads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        if (obj.Transform.Parent is not null)
        {
            Log.Warning($"{obj} is not a top-level object and cannot be kept across loads");
            return;
        }
        if (persistent is null)
        {
            persistent = new SceneInstance(PersistentSceneName);
            world.AddScene(persistent);
        }
        obj.Scene = persistent;
    }

    /// <summary>Carries out the changes asked for during the frame, in the order asked.</summary>
    internal void ApplyPending()
    {
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var request = pending[i];
            if (!request.IsUnload)
                LoadNow(request.Name, request.Mode);
            else if (Find(request.Name) is { } scene && NextActive(scene) is not null)
                UnloadNow(scene);
        }
        pending.RemoveRange(0, count);
    }

    private void LoadNow(string name, SceneLoadingMode mode)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            Log.Error($"scene '{name}' was unregistered before it loaded");
            return;
        }
        var previous = world.ActiveScene;
        if (mode == SceneLoadingMode.Single)
            for (var i = world.Scenes.Count - 1; i >= 0; i--)
                if (world.Scenes[i] != persistent)
                    RemoveScene(world.Scenes[i]);
        var scene = new SceneInstance(name);
        world.AddScene(scene);
        world.ActiveScene = scene;
        try
        {
            build(world);
        }
        catch (Exception e)
        {
            Log.Error($"building scene '{name}' failed", e);
        }
        finally
        {
            if (mode == SceneLoadingMode.Additive && previous.IsLoaded)
                world.ActiveScene = previous;
        }
    }

    private void UnloadNow(SceneInstance scene)
    {
        if (world.ActiveScene == scene)
            world.ActiveScene = NextActive(scene)!;
        RemoveScene(scene);
    }

    private SceneInstance? NextActive(SceneInstance leaving)
    {
        foreach (var scene in world.Scenes)
            if (scene != leaving && scene != persistent && scene.IsLoaded)
                return scene;
        return null;
    }

    private void RemoveScene(SceneInstance scene)
    {
        scratch.Clear();
        foreach (var root in world.Roots)
            if (root.Scene == scene)
                scratch.Add(root);
        foreach (var root in scratch)
            world.DestroyNow(root);
        scratch.Clear();
        scene.IsLoaded = false;
        world.RemoveScene(scene);
    }
}
