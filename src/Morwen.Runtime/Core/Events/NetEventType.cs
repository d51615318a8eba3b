namespace Morwen.Runtime.Core.Events;

/// <summary>
/// Ids of the global event bus: 0-6 launch and update steps, 101-106 battle flow, 1001-1038 notices to scripts,
/// 10001-10008 network. Scripts raise and hear every id, so one without a native sender is theirs.
/// </summary>
public enum NetEventType : uint
{
    UpResSucceed = 0,
    GameDependencies = 1,
    GameInitSucceed = 2,
    DownResSucceed = 3,
    UnZipResSucceed = 4,
    LuaLoadSucceed = 5,
    AnalysisAssetSucceed = 6,

    MasterMoving = 101,
    MasterGoBack = 102,
    LaunchNewRound = 103,
    DuelChangeState = 104,
    EntityMissionFinish = 105,

    /// <summary>The player's own unit; its payload is the unit, and it leaves the payload field alone.</summary>
    MapOwenEntityNotice = 106,

    SwitchoverOrder = 1001,
    DisplayHitResult = 1002,
    DisplayUpResResult = 1003,
    GuideComplete = 1004,
    AnimationEventNotice = 1005,
    MinGameKlotskiWon = 1006,
    MinGameKlotskiStep = 1007,
    GuideFinish = 1008,
    NewBattleMoveFinish = 1009,
    AntiAddictionSuc = 1010,
    UpFontNotice = 1011,
    NewBattleMoveStep = 1012,
    CastSkillNotice = 1013,
    UpSkillCoolingNotice = 1014,
    UpBuffMsgNotice = 1015,
    DeleteBuffNotice = 1016,
    UpOwnComAttrNotice = 1017,
    UpSkillConsumeNotice = 1018,
    UpBuffFloorsNotice = 1019,
    UpOwnTargetNotice = 1020,
    BattleInjuryNotice = 1021,
    WeChatLoginNotice = 1022,
    IStoreReqProductFailed = 1023,
    IStoreHandleLostOrder = 1024,
    IStoreReqProductSucc = 1025,
    IStoreProductIdRet = 1026,
    IStoreReqProductListSucc = 1027,
    ApplicationFocusNotice = 1028,
    OneLoginNotice = 1029,
    ShouldQuitGameNotice = 1030,
    OneSwitchUserAccount = 1031,
    RiskControlMsgNotice = 1032,
    TouchCharacterNotice = 1033,
    AstarFinishNotice = 1034,
    ArrowPreyNotice = 1035,
    PayOutTradeNoNotice = 1037,
    EntityRegressionNotice = 1038,

    ClientConnectSucceed = 10001,
    ClientDisconnect = 10002,
    NetMsgNotice = 10003,
    NetMsgError = 10004,

    /// <summary>The back key; dispatched with no payload.</summary>
    InitiativeExit = 10005,
    WebMsgError = 10006,
    InternetError = 10007,
    ClientKickEvent = 10008,
}
