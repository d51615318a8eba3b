using Morwen.Engine.Diagnostics;
using Morwen.Engine.Physics;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Runtime.Battle.Movement;

// Press and release of the joystick, and the press that lands on a unit instead.
public sealed partial class NetMobileController
{
    /// <summary>How far the touch ray looks for a unit, in world units.</summary>
    public const float TouchDistance = 1000;

    public void OnPress(PointerEvent e)
    {
        data = e;
        if (OnTouchView(new Vector3(e.Position, 0)))
        {
            Log.Error("OnPointerDown.OnTouchView");
            return;
        }
        down = viewDown = true;
        if (joystick is null)
            return;
        if (RootTransfrom is not null && RootTransfrom.ScreenPointToLocal(e.Position, e.PressCamera, out var atRoot))
            joystick.LocalPosition = new Vector3(atRoot, 0);
        Tweens.Pause(joystick);
        joystick.ScaleTo(zoom, ZoomSeconds);
        if (pivot is not null && joystick.ScreenPointToLocal(e.Position, e.PressCamera, out var atBase))
            pivot.LocalPosition = new Vector3(atBase, 0);
    }

    public void OnRelease(PointerEvent e)
    {
        if (!viewDown)
            return;
        OnPointerUp();
        viewDown = false;
        agent?.StopMove();
    }

    /// <summary>Lets go: the knob back to the centre and the base back to its rest place and size.</summary>
    public void OnPointerUp()
    {
        data = null;
        down = false;
        if (joystick is not null)
            Tweens.Pause(joystick);
        mobileLight?.SceneObject.SetActive(false);
        if (pivot is not null)
            pivot.LocalPosition = Vector3.Zero;
        if (joystick is null)
            return;
        joystick.AnchoredPosition = new Vector2(zero.X, zero.Y);
        joystick.ScaleTo(1, ZoomSeconds);
    }

    /// <summary>
    /// Outside the joystick's base, a press on a unit reports its net id (event 1033) and counts as touched.
    /// </summary>
    public bool OnTouchView(Vector3 position)
    {
        var screen = new Vector2(position.X, position.Y);
        if (joystick is not null && joystick.ContainsScreenPoint(screen, data?.PressCamera))
            return false;
        var camera = NetCamController.mInstance?.mCam;
        if (camera is null)
            return false;
        var hit = Physics3D.Raycast(camera.ScreenPointToRay(screen), TouchDistance, NetLayerMask.Character);
        if (hit.Controller?.GetComponent<NetUnit>() is not { } unit)
            return false;
        NetEngineTools.Msg = unit.NetId;
        NetEventDispatcher.Dispatch(NetEventType.TouchCharacterNotice, unit.NetId);
        return true;
    }
}
