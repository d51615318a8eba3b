/*
 * Names row keys of the constant table, so a value must change together with the stored row's UID;
 * n runs from 1 to 27 without gaps, in declaration order.
 */
namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Ids of the game constants, the UIDs of the constant table: each is n x 1000 + 34.</summary>
public enum NetConstantType
{
    InitAttackSpeed = 1034,
    /// <summary>
    /// The number is written out because an omitted one would be the previous value plus one, here
    /// 1035, which breaks the key pattern.
    /// </summary>
    InitCriticalHurtMultiple = 2034,
    MaxCriticalScore = 3034,
    MaxCriticalHitMultiple = 4034,
    InitAttackInterval = 5034,
    InitResistCriticalScore = 6034,
    InitHitScore = 7034,
    InitDodgeScore = 8034,
    InitCriticalScore = 9034,
    InitResistCriticalHurtMultiple = 10034,
    SkillComCooling = 11034,
    InitBasicAttackSpeed = 12034,
    NoAttackBasicDamage = 13034,
    BattleRootSize = 14034,
    InitQuellScore = 15034,
    InitMpValue = 16034,
    InitDefenseValue = 17034,
    InitElementsDefenseMaxValue = 18034,
    InitNotElementsSubdueValue = 19034,
    InitElementsSubdueValue = 20034,
    AlterElementsDefenseMaxValue = 21034,
    InitDodgeScoreRatio = 22034,
    InitBasicMpReply = 23034,
    BlockScoreLimit = 24034,
    ResistantScoreLimit = 25034,
    DodgeScoreLimit = 26034,
    InitBattleHitScore = 27034,
}
