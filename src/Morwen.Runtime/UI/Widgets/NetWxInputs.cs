using Morwen.Engine.Scene;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>An input field's holder for hosts with a keyboard of their own; on the desktop its handlers do nothing.</summary>
public sealed class NetWxInputs : Component, IClickHandler, IExitHandler
{
    public InputField? input;
    public bool isShowKeyboad;

    public void OnClick(PointerEvent e) { }

    public void OnExit(PointerEvent e) { }
}
