namespace Morwen.Engine.Scene;

/// <summary>Which per-frame callbacks a component type overrides, so the world walks only those.</summary>
[Flags]
internal enum LifecycleOverrides
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}
