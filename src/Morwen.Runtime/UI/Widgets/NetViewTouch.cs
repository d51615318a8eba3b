using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// A touch layer over the battlefield: a release over a living unit tells scripts which unit was tapped (event
/// 1033, with its net id).
/// </summary>
public sealed class NetViewTouch : Component, IPressHandler, IReleaseHandler
{
    /// <summary>How far into the scene a tap reaches, in world units.</summary>
    public const float TouchDistance = 1000;

    public void OnPress(PointerEvent e) { }

    public void OnRelease(PointerEvent e) => OnTouchView(e.Position);

    public void OnTouchView(Vector2 screenPoint)
    {
        var camera = NetCamController.Instance?.mCam;
        if (camera is null || camera.IsDestroyed)
            return;
        var hit = Physics3D.Raycast(camera.ScreenPointToRay(screenPoint), TouchDistance, NetLayerMask.Character);
        if (!hit.Hit)
            return;
        var unit =
            hit.Controller!.GetComponent<NetUnit>() ?? hit.Controller.SceneObject.GetComponentInParent<NetUnit>();
        if (unit is null || unit.IsDestroyed || !unit.IsAlive)
            return;
        NetEngineTools.Msg = unit.NetId;
        NetEventDispatcher.Dispatch(NetEventType.TouchCharacterNotice, unit.NetId);
    }
}
