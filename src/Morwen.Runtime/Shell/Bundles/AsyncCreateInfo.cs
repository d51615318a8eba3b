using Morwen.Engine.Scene;

namespace Morwen.Runtime.Shell.Bundles;

/// <summary>A queued creation: the template's path under "Explorer/" and who receives the copy.</summary>
public readonly record struct AsyncCreateInfo(string Path, Action<SceneObject?>? Action);
