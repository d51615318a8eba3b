using Morwen.Lua.Binding;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Crypto;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Scripting;

// The script host, its services, the data bridge, the stored settings and the manager registry.
[LuaExpose(
    typeof(NetLuaUtils),
    Methods = "Log, LogWarning, LogError, Error, AddListener, RemoveListener, Dispatch, CheckMeetUpRes, "
        + "GetReadyIdx, SetReadyIdx, GetRoleSkillTemplate, CheckRoleSkillTemplate, CheckRoleTemplate, "
        + "OnQualitySetting, GetIdentifier, OnStoreReview, GetMateMaskAccount, GetRandomByGuid, "
        + "VlaueToTrimEnd, GetIntToLevel, OnTitleSubstring, OnSubstring, OnStringLength, GetTimeGuid, GetGameTime, "
        + "GetGameNotRealTime, GetGameDeltaTime, SetGameTimeSpeed, OnOpenUrl, GetScreenWidth, GetScreenHeight, "
        + "OnMobilePurchase, OnSwitchNotify, OnQuit, OnLogout, GetDataPath, OnRandom, OnReplace, OnFormat, DeCode, "
        + "SettingServiceTimeStamp, GetConstantValue, GetServiceTimeStamp, GetServiceMillisecond, GetTimeStamp, "
        + "ValueIsNum, ValueIsNumAndEnCh, GetSkillName, GetBuffDes, GetBuffName, GetBuffIcon, "
        + "GetCountRefundInfoInChinese, Unload, MathfLerp, AddLoopTimer, AddOnceTimer, "
        + "AddOnceIntsTimer, RemoveTimer, RemoveOwenTimer, AddUnscaledLoopTimer, AddUnscaledOnceTimer, "
        + "AddUnscaledOnceIntsTimer"
)]
[LuaExpose(typeof(NetLuaUtils.AddTimerCallback))]
[LuaExpose(typeof(NetLuaUtils.AddLoopTimerCallback))]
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
        + "SetBgmValue, SetCoreString, SetCoreFloat, SetCoreInt, SetPlayerFloat, SetPlayerInt, "
        + "SetPlayerString, OnDeleteValue, GetPlayerString, GetPlayerFloat, GetPlayerInt, OnPlayBgm, OnSwitchBgm",
    ReadWrite = "AudioValue, BgmValue, EnablePhoneVibration, EnableCameraShake, EnableBgm, EnableAudio, "
        + "QualityLevel, QualityTagLevel, QualityModelLevel",
    ReadOnly = "BgmId"
)]
[LuaExpose(typeof(NetSingle), Methods = "ClearMap", ReadWrite = "Guid")]
[LuaExpose(typeof(NetEngineTools), ReadWrite = "Msg")]
[LuaExpose(typeof(ZuTools), Methods = "Md5String, MD5Encrypt32, MD5Encrypt64, SHA5Value, AesDecrypt, AesEncrypt")]
public static partial class NetGenConfig;
