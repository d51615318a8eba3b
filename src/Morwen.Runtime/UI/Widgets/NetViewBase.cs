using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>An object reference that a view's scripts keep on its root.</summary>
public sealed class NetViewBase : Component
{
    public SceneObject? mTransform { get; set; }
}
