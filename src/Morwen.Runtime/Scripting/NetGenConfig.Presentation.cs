using Morwen.Lua.Binding;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Runtime.Presentation.Sound;

namespace Morwen.Runtime.Scripting;

// The battle camera: its follow settings, the hand-over to a script's per-frame handler, shakes and the
// visibility test.
[LuaExpose(
    typeof(NetCamController),
    Methods = "OnLateUpdate, SetRelativeDir, LoadShadow, OnQualitySetting, AquireControl, ReleaseControl, "
        + "OnIsVisible, CancelShake, Shake, FadeIn, FadeOut, ResetShakeParam, SetRoleLighting, SetShaderGlobal",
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
// Part skins of unit models, and model hand-outs through the model pool.
[LuaExpose(
    typeof(NetMixAndMatchSkinAgent),
    Methods = "OnUnAsset, OnUpCharacterSkin, OnRestoreSkin, LoadMonsterByPool, PushMonsterByPool",
    ReadOnly = "Instance"
)]
// The shock wave, which only scripts switch on, and the interface camera's shake.
[LuaExpose(typeof(WaveController), ReadWrite = "Enabled, m_posX, m_posY, m_size, m_duration")]
[LuaExpose(typeof(ShakeController), Methods = "EnableShake")]
// The sound pool: one-shot play, hand-over of long-lived sources, battle release and the volume rule.
[LuaExpose(
    typeof(NetSoundPool),
    Methods = "OnInit, UnInit, Push, OnAutoPlayAudio, OnPushSingleAudio, OnStrippingAudio, OnUnDuelAsset, "
        + "OnSettingAudio"
)]
// Overhead bars, the boss panel and floating numbers.
[LuaExpose(typeof(NetBloodPool), Methods = "OnInit, Load, Push")]
[LuaExpose(typeof(NetBloodView), Methods = "OnInit, OnLateUpdate", ReadWrite = "mTrans, ins, master, height")]
[LuaExpose(typeof(NetBossHpBar), Methods = "OnBindingOwn, OnUnBinding, SetDamage")]
[LuaExpose(
    typeof(NetBossBloodView),
    Methods = "OnInit, OnBindingOwn, OnUnBinding, OnUpBlood",
    ReadWrite = "AvatarName, txtAmount"
)]
[LuaExpose(typeof(NetDamagePool), Methods = "OnInit, Load, LoadDmgObj, Create, Push")]
[LuaExpose(
    typeof(NetUIDamageNumber),
    Methods = "GeneralHp, GeneralDamage, GeneralCritical, GeneralAttack, SetPosition, OnRestValue, OnComplete",
    ReadWrite = "OwnPosition, mRectTransform"
)]
[LuaExpose(typeof(Action<NetUIDamageNumber>))]
[LuaExpose(typeof(Action<NetBloodView>))]
public static partial class NetGenConfig;
