using Morwen.Lua.Binding;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Crypto;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.Scripting;

// The script host, its services, the data bridge, the stored settings and the manager registry.
[LuaExpose(
    typeof(NetLuaUtils),
    Methods = "Log, LogWarning, LogError, Error, AddListener, RemoveListener, Dispatch, CheckMeetUpRes, "
        + "OnUpRes, GetReadyIdx, SetReadyIdx, GetRoleSkillTemplate, CheckRoleSkillTemplate, CheckRoleTemplate, "
        + "OnCheckProto, OnQualitySetting, GetIdentifier, OnStoreReview, GetMateMaskAccount, GetRandomByGuid, "
        + "OnSetActive, AddComponent, VlaueToTrimEnd, GetIntToLevel, OnSubstringName, OnSubstringTitle, "
        + "OnTitleSubstring, OnSubstring, OnStringLength, GetTimeGuid, GetGameTime, "
        + "GetGameNotRealTime, GetGameDeltaTime, SetGameTimeSpeed, OnOpenUrl, CalculateDir, "
        + "OnScreenPointToLocalPointInRectangle, GetScreenWidth, GetScreenHeight, "
        + "OnMobilePurchase, OnSwitchNotify, OnQuit, OnLogout, GetDataPath, OnRandom, OnReplace, OnFormat, DeCode, "
        + "SettingServiceTimeStamp, GetConstantValue, GetServiceTimeStamp, GetServiceMillisecond, GetTimeStamp, "
        + "OnTextSpacing, ValueIsNum, ValueIsNumAndEnCh, GetSkillName, GetBuffDes, GetBuffName, GetBuffIcon, "
        + "OnAmendMagicParam, GetCountRefundInfoInChinese, Load, Unload, SetImgSprite, LoadSprite, MathfLerp, LoadEffectByPool, PushEffectByPool, "
        + "LoadBundlesAsset, AddLoopTimer, AddOnceTimer, "
        + "AddOnceIntsTimer, RemoveTimer, RemoveOwenTimer, AddUnscaledLoopTimer, AddUnscaledOnceTimer, "
        + "AddUnscaledOnceIntsTimer"
)]
[LuaExpose(typeof(NetLuaUtils.AddTimerCallback))]
[LuaExpose(typeof(NetLuaUtils.AddLoopTimerCallback))]
[LuaExpose(typeof(NetLuaUtils.LoadCallback))]
[LuaExpose(typeof(Action<byte[]>))]
[LuaExpose(typeof(NetLuaMgr), ReadOnly = "Instance")]
[LuaExpose(typeof(NetLuaMgr.GameNew))]
[LuaExpose(typeof(NetLuaMgr.IGame))]
[LuaExpose(
    typeof(NetDataMgr),
    Methods = "OnInit, ResetData, SetData",
    ReadWrite = "InitialVipLevel, SkillData, AnimationData",
    ReadOnly = "Instance"
)]
[LuaExpose(typeof(NetDataMgr.DataNew))]
[LuaExpose(typeof(NetDataMgr.IData))]
[LuaExpose(
    typeof(NetCoreSetting),
    Methods = "OnActiveString, SetQualityLevelValue, SetQualityTagLevelValue, SetQualityModelLevelValue, "
        + "SetBgmValue, SetExtendValue, SetCoreString, SetCoreFloat, SetCoreInt, SetPlayerFloat, SetPlayerInt, "
        + "SetPlayerString, OnDeleteValue, GetPlayerString, GetPlayerFloat, GetPlayerInt, OnPlayBgm, OnSwitchBgm",
    ReadWrite = "AudioValue, BgmValue, EnablePhoneVibration, EnableCameraShake, EnableBgm, EnableAudio, "
        + "QualityLevel, QualityTagLevel, QualityModelLevel, TxtFps",
    ReadOnly = "BgmId, ResId, SkillBasic"
)]
// StartRoutine is the root object's hook: scripts call it with a function that yields, and it runs across frames.
[LuaExpose(typeof(NetSingle), Methods = "GetManager, ClearMap, StartRoutine", ReadWrite = "Guid, root")]
[LuaExpose(typeof(NetImgRes), ReadWrite = "ImgRes")]
[LuaExpose(typeof(NetEngineTools), ReadWrite = "Msg")]
[LuaExpose(typeof(ZuTools), Methods = "Md5String, MD5Encrypt32, MD5Encrypt64, SHA5Value, AesDecrypt, AesEncrypt")]
public static partial class NetGenConfig;
