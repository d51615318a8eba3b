namespace Morwen.Engine.Scene;

// The registry of scenes by name: each is a builder that makes the scene's objects in the world it is given.
public sealed partial class SceneLoading
{
    private static readonly Dictionary<string, Action<World>> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers or replaces the builder of a scene. Built-in and bundle scenes are registered this way.</summary>
    public static void Register(string name, Action<World> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Builders[name] = build;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static bool Unregister(string name) => Builders.Remove(name);

    /// <summary>Forgets every registered scene; part of the process-wide reset.</summary>
    public static void ClearRegistry() => Builders.Clear();
}
