using Morwen.Engine.Rendering;
using Morwen.Engine.Timing;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>The scene's main camera: the battle camera while there is one, else the first camera drawn.</summary>
internal static class MainCamera
{
    public static Camera? Find()
    {
        if (NetCamController.Instance?.mCam is { IsDestroyed: false } battle)
            return battle;
        if (!GameLoop.HasCurrent)
            return null;
        var cameras = GameLoop.Current.Drawer.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i] is { IsDestroyed: false, TargetTexture: null } camera)
                return camera;
        return null;
    }
}
