namespace Morwen.Engine.Scene;

public enum SceneLoadingMode
{
    /// <summary>Every loaded scene but the persistent one is unloaded first; the new scene becomes active.</summary>
    Single,

    /// <summary>The scene is added beside those loaded; the active scene stays.</summary>
    Additive,
}
