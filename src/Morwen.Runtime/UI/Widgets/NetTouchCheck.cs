using Morwen.Engine.Rendering;
using Morwen.Engine.Timing;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// An invisible area that watches presses and releases over it and tells scripts, yet is never hit: what lies
/// under it still takes the click. The guide uses it to follow taps without taking them.
/// </summary>
public sealed class NetTouchCheck : NetEmptyRaycast
{
    public Camera? ViewCamera;

    /// <summary>Called with the screen point and the raycast's camera in the frame the press starts.</summary>
    public Action<Vector2, Camera?>? DownAction;

    /// <summary>Called in the frame the press ends.</summary>
    public Action<Vector2, Camera?>? UpAction;

    /// <summary>Called when a press ends inside this area's rectangle.</summary>
    public Action? RectAction;

    public void OnInit(Action<Vector2, Camera?>? downAction, Action<Vector2, Camera?>? upAction)
    {
        DownAction = downAction;
        UpAction = upAction;
        ViewCamera = NetViewMgr.Instance.ViewCamera;
    }

    public void OnRectInit(Action? action)
    {
        RectAction = action;
        ViewCamera = NetViewMgr.Instance.ViewCamera;
    }

    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!GameLoop.HasCurrent)
            return false;
        ref readonly var pointer = ref GameLoop.Current.InputState.Mouse;
        if (pointer.WentDown)
            DownAction?.Invoke(screenPoint, eventCamera);
        if (pointer.WentUp)
        {
            UpAction?.Invoke(screenPoint, eventCamera);
            if (RectAction is not null && Rect.ContainsScreenPoint(screenPoint, eventCamera))
                RectAction();
        }
        return false;
    }

    protected override void OnDestroy()
    {
        UpAction = null;
        DownAction = null;
    }
}
