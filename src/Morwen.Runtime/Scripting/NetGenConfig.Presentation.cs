using Morwen.Lua.Binding;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Runtime.Presentation.Effects;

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
// The switch of a whole effect: shown, hidden, trails, animator culling and draw order.
[LuaExpose(
    typeof(NetEffectController),
    Methods = "SetActive, SetSingleActive, OnClearTrail, SetCullingMode, SetRendererSortingOrder",
    ReadOnly = "mTransform, Active"
)]
public static partial class NetGenConfig;
