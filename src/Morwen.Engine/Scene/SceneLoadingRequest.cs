namespace Morwen.Engine.Scene;

/// <summary>A load or an unload asked for during a frame, carried out at the frame's end.</summary>
internal readonly record struct SceneLoadingRequest(bool IsUnload, string Name, SceneLoadingMode Mode);
