using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Damage;

/// <summary>
/// Turns one hit or one heal into a number from the attacker's and defender's effective attributes, the game
/// constants and the engine's random source. It keeps no state; the order and number of random draws is
/// part of the contract, since replays and balance rest on it.
/// </summary>
public static partial class NetBattleDamage
{
    /// <summary>Draws are integers in [0, this).</summary>
    public const int RollRange = 10000;

    /// <summary>The damage spread is a draw in [-this, this), in ten-thousandths.</summary>
    public const int SpreadRange = 200;

    /// <summary>Scale of the simple damage of attribute magic.</summary>
    public const float SimpleDamageScale = 20000f;

    /// <summary>Base of the simple damage when attack does not beat defence.</summary>
    public const float SimpleDamageFloor = 2000f;

    private const double RatioUnitExact = 0.0001;
    private const float RatioUnit = 0.0001f;

    /// <summary>
    /// The skill record of a unit's skill book, found through the unit's components. Bound by the skill
    /// component once it exists; with none bound every skill record is zero.
    /// </summary>
    public static Type? SkillComponentType { get; set; } = typeof(Combat.Skills.NetSkillMgr);

    /// <summary>Resolves one hit of <paramref name="param"/>'s attacker on its defender, whose effective record is <paramref name="beData"/>.</summary>
    public static ZuDamageCalculateData DisposeDamage(Param param, ZuBattleData beData)
    {
        if (param.unit?.HostEntityAgent is not NetEntity entity)
            return default;
        var basicAttr = entity.RealityAttribute;
        var data =
            GetBattleData(basicAttr, param.damageType, param.IsMustHit, param.IsMustCritical, param.IsMustSlay)
            + GetSkillExtendData(param);
        var be = GetBattleData(beData, ZuBattleDamgeType.PhysicalDamage, false, false, false);
        var result = CalculateDamage(entity, data, basicAttr, be, param);
        result.unit = param.unit;
        result.SkillId = param.skillId;
        return result;
    }

    /// <summary>The record with its attack type and three flags replaced.</summary>
    public static ZuBattleData GetBattleData(
        ZuBattleData data,
        ZuBattleDamgeType damageType,
        bool isMustHit,
        bool isMustCritical,
        bool isMustSlay
    )
    {
        data.AttackType = damageType;
        data.IsMustHit = isMustHit;
        data.IsMustCritical = isMustCritical;
        data.IsMustSlay = isMustSlay;
        return data;
    }

    /// <summary>The attribute record of the hit's skill in the attacker's skill book; zero without one.</summary>
    public static ZuBattleData GetSkillExtendData(Param param) =>
        param.unit?.GetCustomComponent(SkillComponentType) is IUnitSkillBook book
            ? book.GetSkillAttribute(param.skillId)
            : default;

    /// <summary>Block, dodge, critical, then the damage with its multiplier, spread, true damage and decay.</summary>
    public static ZuDamageCalculateData CalculateDamage(
        NetEntity entity,
        ZuBattleData data,
        ZuBattleData basicAttr,
        ZuBattleData beData,
        Param param
    )
    {
        if (param.beUnit?.EntityAgent is not NetEntity defender)
            return default;
        var defenderSwitches = defender.InitSpecialBattleAttribute;
        var blocked = CalculateBlockSuc(beData);
        if (blocked && defenderSwitches.BlockDmgRatio <= 0)
            return new ZuDamageCalculateData { IsBlock = true };
        var basis = GetBattleBasisData(data, beData);
        basis.Defense = NetAttributeTable.ToLong(defender.RealityAdditionTotal.PhyDefenseInt * basis.Defense);
        var attackerTotal = entity.RealityAdditionTotal;
        var switches = entity.InitSpecialBattleAttribute;
        if (CalculateDodgeSuc(data, basis, attackerTotal, defender.RealityAdditionTotal, defenderSwitches))
            return default;
        var critical = CalculateCriticalSuc(data, basis, switches);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackDmgIsCritical, param.unit, param.beUnit, critical);
        var basic = CalculateBasicDamage(entity, basis, basicAttr, attackerTotal, param);
        var damage = basic;
        if (critical && defenderSwitches.NotBeCriticalDmg <= 0 && switches.NotCriticalDmg <= 0)
            damage = Truncate((data.CriticalHurtMultiple + 10000) * RatioUnitExact * basic);
        var spread = Roll(-SpreadRange, SpreadRange);
        damage = Truncate((spread * RatioUnitExact + 1) * damage);
        damage += Truncate(param.realDamage + param.realDamageCoefficient * damage);
        damage = Math.Max(0, Truncate(param.damageDecay * damage));
        if (blocked)
            damage = Truncate((defender.InitSpecialBattleAttribute.BlockDmgRatio + 10000) * RatioUnitExact * damage);
        return new ZuDamageCalculateData
        {
            Damage = damage,
            AtkDmg = basic,
            IsCritical = critical,
        };
    }

    /// <summary>A defender with a block score draws once; blocked below the capped score.</summary>
    public static bool CalculateBlockSuc(ZuBattleData beData)
    {
        if (beData.BlockScore < 1)
            return false;
        var roll = Roll(0, RollRange);
        return roll < Math.Min(beData.BlockScore, Constant(NetConstantType.BlockScoreLimit));
    }

    /// <summary>The defender's side picked by the attack type, the defence not yet scaled.</summary>
    public static ZuBattleBasisData GetBattleBasisData(ZuBattleData data, ZuBattleData beData)
    {
        var basis = new ZuBattleBasisData { Damage = data.MaxAttackDamage };
        switch (data.AttackType)
        {
            case ZuBattleDamgeType.PhysicalDamage:
                basis.Defense = beData.PhysicalDefense;
                basis.DodgeScore = beData.PhyDodgeScore;
                basis.ResistCriticalScore = beData.PhyResistCriticalScore;
                basis.ResistCriticalHurtMultiple = beData.PhyResistCriticalHurtMultiple;
                break;
            case ZuBattleDamgeType.MagicDamage:
            case ZuBattleDamgeType.WaterDamage:
            case ZuBattleDamgeType.WindDamage:
            case ZuBattleDamgeType.SoilDamage:
                basis.Defense = beData.SpellDefense;
                basis.DodgeScore = beData.SpellDodgeScore;
                basis.ResistCriticalScore = beData.SpellResistCriticalScore;
                basis.ResistCriticalHurtMultiple = beData.SpellResistCriticalHurtMultiple;
                break;
        }
        return basis;
    }

    /// <summary>
    /// Dodge chance 1 - H / (H + V), capped; no draw when it is 0 or less. A dodge divisor of 0 (a missing
    /// constant) and a zero sum mean no dodge, so no draw and no NaN.
    /// </summary>
    public static bool CalculateDodgeSuc(
        ZuBattleData data,
        ZuBattleBasisData basis,
        NetAdditionTotal basicAdditionTotal,
        NetAdditionTotal beAdditionTotal,
        NetSpecialBattleAttribute beSwitches
    )
    {
        if (beSwitches.NotDodgeScoreDmg > 0)
            return false;
        var divisor = Constant(NetConstantType.InitDodgeScoreRatio);
        if (divisor == 0)
            return false;
        var hit = basicAdditionTotal.HitScoreInt * data.HitScore + Constant(NetConstantType.InitBattleHitScore);
        var dodge = beAdditionTotal.DodgeScoreInt * basis.DodgeScore / divisor;
        if (hit + dodge == 0)
            return false;
        var chance = 1 - hit / (hit + dodge);
        if (!(chance > 0))
            return false;
        chance = Math.Min(chance, Constant(NetConstantType.DodgeScoreLimit) * RatioUnitExact);
        var roll = Roll(0, RollRange);
        return chance > roll * RatioUnit;
    }

    /// <summary>Critical chance of the attacker less the resistance, capped; a lucky attacker tries twice.</summary>
    public static bool CalculateCriticalSuc(
        ZuBattleData data,
        ZuBattleBasisData basis,
        NetSpecialBattleAttribute switches
    )
    {
        if (switches.NotCriticalScore > 0)
            return false;
        var critical = RollCritical(data, basis);
        if (!critical && switches.LuckyCritical >= 1)
            critical = RollCritical(data, basis);
        return critical;
    }

    private static bool RollCritical(ZuBattleData data, ZuBattleBasisData basis)
    {
        var chance = data.IsMustCritical
            ? 1f
            : MathF.Min(data.CriticalScore - basis.ResistCriticalScore, Constant(NetConstantType.MaxCriticalScore))
                * RatioUnit;
        if (!(chance > 0))
            return false;
        return Roll(0, RollRange) * RatioUnit < chance;
    }

    /// <summary>
    /// Element damage plus the unconverted physical damage after defence and mitigation. A defence curve with
    /// a zero divisor (defence 0 and a missing constant) reduces nothing.
    /// </summary>
    public static long CalculateBasicDamage(
        NetEntity entity,
        ZuBattleBasisData basis,
        ZuBattleData basicAttr,
        NetAdditionTotal total,
        Param param
    )
    {
        var phyAtk = Truncate(
            total.AttackInt
                * (total.PhysicalAttackInt * basis.Damage)
                * (param.skillBasicParam.AlterDamage * RatioUnitExact)
        );
        var elements = CalculateElementsDamage(entity, basicAttr.BiteResistant, total, param, phyAtk, out var phyDmg);
        var curve = (double)basis.Defense + Constant(NetConstantType.InitDefenseValue);
        var reduction =
            curve == 0
                ? 0
                : Math.Min(basis.Defense / curve, Constant(NetConstantType.ResistantScoreLimit) * RatioUnitExact);
        var physical = Math.Max(
            0,
            Truncate(
                (basicAttr.IgnoreDefense * RatioUnitExact - (reduction + basicAttr.PhyDmgMitigate * RatioUnitExact) + 1)
                    * phyDmg
            )
        );
        return elements + physical;
    }

    internal static long Truncate(double value) => NetAttributeTable.ToLong(value);

    internal static int Roll(int min, int max) => RandomSource.Shared.Range(min, max);

    internal static int Constant(NetConstantType type) => NetEngineTools.GetConstantValue((int)type);

    /// <summary>Sends one statistics sample as event 1021 when either skill id is above 0.</summary>
    public static void UpBattleData(
        long netId,
        int skillId,
        long originSkillId,
        ZuStatisticalType statisticalType,
        long number
    )
    {
        if (skillId <= 0 && originSkillId <= 0)
            return;
        var sample = new ZuBattleStatistical
        {
            Guid = netId,
            SkillId = skillId,
            OriginSkillId = originSkillId,
        };
        switch (statisticalType)
        {
            case ZuStatisticalType.Cure:
                sample.Cure = number;
                break;
            case ZuStatisticalType.Damage:
                sample.Damage = number;
                break;
            case ZuStatisticalType.BearingCure:
                sample.BearingCure = number;
                break;
            case ZuStatisticalType.BearingDamage:
                sample.BearingDamage = number;
                break;
        }
        NetEngineTools.Msg = sample;
        NetEventDispatcher.Dispatch(NetEventType.BattleInjuryNotice, sample);
    }
}
