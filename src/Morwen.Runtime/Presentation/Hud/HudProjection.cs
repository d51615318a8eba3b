using Morwen.Engine.Scene;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Runtime.UI.Views;
using EngineCamera = Morwen.Engine.Rendering.Camera;

namespace Morwen.Runtime.Presentation.Hud;

/// <summary>Where a point of the battle field appears on the UI: through the battle camera's viewport into the UI camera's world.</summary>
public static class HudProjection
{
    /// <summary>The battle camera, or none while no battle camera is up.</summary>
    public static EngineCamera? GameCamera => NetCamController.Instance?.mCam;

    /// <summary>The window manager's camera.</summary>
    public static EngineCamera? UiCamera => NetViewMgr.Instance.ViewCamera;

    /// <summary>The UI world point over <paramref name="world"/>; the point itself when a camera is missing.</summary>
    public static Vector3 ToUi(EngineCamera? game, EngineCamera? ui, Vector3 world)
    {
        if (!EngineObject.IsAlive(game) || !EngineObject.IsAlive(ui))
            return world;
        return ui.ViewportToWorldPoint(game.WorldToViewportPoint(world));
    }

    /// <summary>Places a UI node over the point and flattens it onto its canvas (local z 0).</summary>
    public static void Place(Transform node, Vector3 uiPoint)
    {
        node.Position = uiPoint;
        var local = node.LocalPosition;
        node.LocalPosition = local with { Z = 0f };
    }
}
