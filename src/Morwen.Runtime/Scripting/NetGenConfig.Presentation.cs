using Morwen.Lua.Binding;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Runtime.Scripting;

// The battle camera: its follow settings, the hand-over to a script's per-frame handler, shakes and the
// visibility test.
[LuaExpose(
    typeof(NetCamController),
    Methods = "OnLateUpdate, SetRelativeDir, LoadShadow, OnQualitySetting, AquireControl, ReleaseControl, "
        + "OnIsVisible, CancelShake, Shake, FadeIn, FadeOut",
    ReadWrite = "IsRote, IsStopController, Instance, IsLockRotat, CamTween, PosChaseSpeed, RotChaseSpeed, "
        + "RelativeDir, CameraAngle, mCam, mTransform, CurPos, CurRot, DetailCullDistance, InitRelativeDir",
    ReadOnly = "state"
)]
[LuaExpose(typeof(NetCamController.State))]
[LuaExpose(typeof(NetCamController.CameraUpdateHandler))]
public static partial class NetGenConfig;
