namespace Morwen.Engine.Scene;

/// <summary>A loaded scene: a name and the top-level objects that belong to it.</summary>
public sealed class SceneInstance(string name)
{
    public string Name { get; } = name;

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => $"scene '{Name}'";
}
