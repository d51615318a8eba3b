using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>Reports a tapped sprite by name in the log, to find what a tap landed on.</summary>
public sealed class NetSpriteClick : Component
{
    public void OnSpriteClick() => Log.Error("点击：" + SceneObject.Name);
}
