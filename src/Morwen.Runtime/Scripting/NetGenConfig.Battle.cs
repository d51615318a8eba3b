using Morwen.Lua.Binding;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;

namespace Morwen.Runtime.Scripting;

// The battle instance, the controller's binding, and the records that scripts read and fill.
[LuaExpose(
    typeof(NetBattleAgent),
    Methods = "OnEnableDuel, OnSkipBattle, OnSettingBattle, OnEnableBattle, OnSimpleActive, OnCleanResultQueue, "
        + "OnUnAsset, OnDeleteModel, OnWithdrawModel, OnEnterAttack, OnSetAstarTarget, OnDisplayModel, OnDeath, OnDeathWealthRes, "
        + "OnLaunchDuel, OnGenerateEntity, OnGenerateNetAgentEntity, OnAdjustPosition, OnAdjustRolePosition, "
        + "OnAdjustRoleWall, OnAdjustRoleNewWall, OnAdjustWallSprite, OnAdjustScale, OnAdjustNormalRadius, "
        + "OnAdjustOnceFilter, OnAdjustSortingOrder, OnAdjustPathSortingOrder, OnAdjustWatchtowerOrder, "
        + "OnAdjustWatchtowerChassis, OnAdjustWatchtowerAlpha, OnAdjustPebbleSprite, OnLoadPebbleSprite, "
        + "OnAdjustWatchtowerPebbleSprite, OLoadWatchtowerPebbleSprite, OnAdjustWatchtowerRootAlpha, OnAdjustAttack, "
        + "OnAdjustSpawnPoint, OnAdjustPosToGameView, OnAdjustPosToRightRootGameView, OnSpawnEnemy, "
        + "OnSetAstarLocation, OnOwenEntityNotice, OnToDisplayHitResult, OnCastNormalSkill, OnAutoSkill, "
        + "OnBanEntityAttackSpeed, OnUpToDmg, OnUpHpDamage, OnUpEntityToMp, OnUpToInitSpeed, OnUpEntityLv, OnEntityArrowsReply, "
        + "OnUpEntityHost, OnAddEntity, OnRedirectOwnerEntity, OnInitAttribute, OnRestAttribute, OnRefreshAttribute, "
        + "OnRefreshExtendAttribute, OnRefreshAdditionTotalAttribute, GetAttributeValue, AddLoopTimer, AddOnceTimer, AddOnceIntsTimer, RemoveTimer, "
        + "RemoveOwenTimer, OnExtendWatchtowerSkill, OnDelWatchtowerSkill, OnBindingSkill, OnDeleteSkill, "
        + "OnCleanSkill, OnUpSkillAttribute, OnSwitchSkillSequence, OnCastSkill, OnSyncCastSkill, OnReviveOwner, "
        + "OnBindingBuff, OnDeleteBuff, OnBindingExtendBuff, OnDeleteExtendBuff, OnBindingAttendBuff, OnDeleteAttendBuff, "
        + "OnBindingChildSkill, OnDeleteChildSkill, "
        + "OnInitBossBlood, OnEnableBossBlood, OnBindingBossBlood, OnToDisplayValueResult, OnToDisplayNodeResult, "
        + "ContainBuff, GetBuffCount, GetBuffAt, GetHp, GetShieldHp, GetBeBanType",
    ReadWrite = "DuelCamera, FlsnowRoot, FontSize, BattleSortingOrder, BattleAudioValue, RootSize, Multi, Threshold, "
        + "IngBattle, BattleType, AspectRatio, BattleCamera"
)]
[LuaExpose(typeof(NetBattleController), Methods = "OnBindingAgent, OnDeleteAgent")]
[LuaExpose(typeof(ZuEBanType))]
// One buff application as scripts read it: time left is ExistTime (ms) from Active (game seconds).
[LuaExpose(
    typeof(NetBuffEmpty),
    ReadOnly = "Id, Gid, Floors, ExistTime, Active, Duration, Delay, Superposition, Awaiting, IsEnding"
)]
[LuaExpose(
    typeof(ZuBattleStatistical),
    ReadWrite = "Cure, Damage, Guid, SkillId, OriginSkillId, BearingDamage, BearingCure"
)]
public static partial class NetGenConfig;
