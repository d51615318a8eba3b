using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Magics that wait for a condition (hp thresholds, hits, kills, counts, buffs starting or ending, comparisons
/// with the lock target) and then give a buff. All they do happens in listeners bound when the magic is made
/// and unbound at its exit; an activation does nothing.
/// </summary>
/// <remarks>
/// A buff can end inside any outward call (adding a buff, removing one, dispatching): each reaction captures
/// its parameters first and checks after every such call that its buff is still the same live application.
/// </remarks>
public sealed partial class NetHandleConditionMagic : NetMagicEmpty
{
    /// <summary>Copy of the magic's kind; every switch of the class reads it.</summary>
    private ZuMagicAttributeType attributeType;

    /// <summary>Counter of the counting kinds; hp mark of <see cref="Kind.BloodVolumeSumBelow"/>.</summary>
    private int alterComNum;

    /// <summary>Application followed by <see cref="Kind.BindingNewBuff"/>; 0 when none.</summary>
    private ulong alterAttack;

    /// <summary>The pair stored by <see cref="Kind.BuffAttachSuperpositionTrigger"/>, taken back as stored.</summary>
    private long storedTriggerId;
    private long storedTriggerBuff;
    private bool triggerStored;

    // Listeners, made once per object so that removal finds the same delegates.
    private Action<NetUnit, ZuUnitState, NetUnit, long>? changeState;
    private Action<NetUnit, NetUnit>? hurtSettle;
    private Action<NetUnit, NetBuffEmpty, bool>? extraRefresh;
    private Action? hpChanged;
    private Action? basicAttributeChanged;
    private Action? targetChanged;

    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;
    private long P3 => ExtendData.Param3;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = MagicAttributeType;
        OnAwait();
    }

    public override void OnAwait()
    {
        alterComNum = 0;
        alterAttack = 0;
        switch (attributeType)
        {
            case Kind.BeHit
            or Kind.CheckBeSkillHarm
            or Kind.CheckSkillHarm
            or Kind.HitMonster
            or Kind.NormalSkillHit
            or Kind.StatisticsDmgNum
            or Kind.StatisticsReleaseSkillNum:
                NetUnitDispatcher.AddListener(Master, ZuUnitEventType.ChangeState, changeState ??= OnCheckChangeState);
                break;
            case Kind.DeathFeedbackBuff:
                NetUnitDispatcher.AddListener(Master, ZuUnitEventType.HurtSettle, hurtSettle ??= OnCheckHurtSettle);
                break;
            case Kind.DmgRecalcNomal or Kind.HurtMultipleCoefficient or Kind.CheckAttackType:
                NetUnitDispatcher.AddListener(
                    Master,
                    ZuUnitEventType.CheckDamageBuff,
                    hurtSettle ??= OnCheckHurtSettle
                );
                break;
            case Kind.SettlementDamage:
                NetUnitDispatcher.AddListener(
                    Master,
                    ZuUnitEventType.CheckCalculateBuff,
                    hurtSettle ??= OnCheckHurtSettle
                );
                break;
            case Kind.ObtainNewBuff or Kind.BindingNewBuff or Kind.AddBuffAndAddExtra:
                NetUnitDispatcher.AddListener(Master, ZuUnitEventType.CheckBuffState, extraRefresh ??= OnExtraRefresh);
                break;
            case Kind.BuffAttachSuperpositionTrigger:
                NetUnitDispatcher.AddListener(Master, ZuUnitEventType.CheckBuffState, extraRefresh ??= OnExtraRefresh);
                StoreTrigger();
                break;
            default:
                AwaitHealthOrTarget();
                break;
        }
    }

    /// <summary>The kinds that watch hp or the lock target, and the one-time checks.</summary>
    private void AwaitHealthOrTarget()
    {
        switch (attributeType)
        {
            case Kind.BloodVolumeBelow or Kind.BloodVolumeAbove or Kind.BloodBelowValue or Kind.BloodAboveValue:
                BindHp();
                OnHpChanged();
                break;
            case Kind.BloodVolumeSumBelow:
                BindHp();
                SetHpMark();
                break;
            case Kind.BloodVolumeSumAbove:
                BindHp();
                break;
            case Kind.AttackSpeedMeetCondition:
                BindAttackSpeed();
                OnBasicAttributeChanged();
                break;
            case Kind.TargetBloodVolumeAbove:
                OnTargetChanged();
                if (IsBuffLive && Master is { } own)
                    own.TargetChanged += targetChanged ??= OnTargetChanged;
                break;
            case Kind.CheckBuffState:
                OnCheckState();
                break;
            case Kind.ApartTargetSumBelow or Kind.ApartTargetSumAbove:
                CheckDistance();
                break;
            case Kind.NotOwenBloodVolumeBelow:
                OnNotOwenBloodVolumeBelow();
                break;
            case Kind.NotOwenBloodVolumeAbove:
                OnNotOwenBloodVolumeAbove();
                break;
        }
    }

    public override void OnExit()
    {
        switch (attributeType)
        {
            case Kind.BeHit
            or Kind.CheckBeSkillHarm
            or Kind.CheckSkillHarm
            or Kind.HitMonster
            or Kind.NormalSkillHit
            or Kind.StatisticsDmgNum
            or Kind.StatisticsReleaseSkillNum:
                NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.ChangeState, changeState);
                break;
            case Kind.DeathFeedbackBuff:
                NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.HurtSettle, hurtSettle);
                break;
            case Kind.DmgRecalcNomal:
                GiveBuffAtExit();
                NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.CheckDamageBuff, hurtSettle);
                break;
            case Kind.HurtMultipleCoefficient or Kind.CheckAttackType:
                NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.CheckDamageBuff, hurtSettle);
                break;
            case Kind.SettlementDamage:
                NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.CheckCalculateBuff, hurtSettle);
                break;
            case Kind.BuffAttachSuperpositionTrigger:
                DeleteTrigger();
                NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.CheckBuffState, extraRefresh);
                break;
            case Kind.ObtainNewBuff or Kind.BindingNewBuff or Kind.AddBuffAndAddExtra:
                NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.CheckBuffState, extraRefresh);
                break;
            case Kind.BloodVolumeBelow
            or Kind.BloodVolumeAbove
            or Kind.BloodBelowValue
            or Kind.BloodAboveValue
            or Kind.BloodVolumeSumBelow
            or Kind.BloodVolumeSumAbove:
                UnbindHp();
                break;
            case Kind.AttackSpeedMeetCondition:
                UnbindAttackSpeed();
                break;
            case Kind.TargetBloodVolumeAbove:
                if (Master is { } own)
                    own.TargetChanged -= targetChanged;
                break;
        }
    }

    /// <summary>Listener of state changes: the hit, skill-harm and counting kinds.</summary>
    public void OnCheckChangeState(NetUnit unit, ZuUnitState state, NetUnit target, long value)
    {
        switch (attributeType)
        {
            case Kind.BeHit:
                BeHit(state, target);
                break;
            case Kind.CheckBeSkillHarm:
                CheckBeSkillHarm(state, target, value);
                break;
            case Kind.CheckSkillHarm:
                CheckSkillHarm(state, value);
                break;
            case Kind.HitMonster:
                HitMonster(state, target);
                break;
            case Kind.NormalSkillHit:
                NormalSkillHit(state, target, value);
                break;
            case Kind.StatisticsDmgNum:
                StatisticsDmgNum(state, value);
                break;
            case Kind.StatisticsReleaseSkillNum:
                StatisticsReleaseSkillNum(state, value);
                break;
        }
    }

    /// <summary>Listener of settled hits, damage checks and hp lost to a hit; target = the other unit.</summary>
    public void OnCheckHurtSettle(NetUnit unit, NetUnit target)
    {
        switch (attributeType)
        {
            case Kind.DeathFeedbackBuff:
                DeathFeedbackBuff(target);
                break;
            case Kind.DmgRecalcNomal:
                DmgRecalcNomal(target);
                break;
            case Kind.HurtMultipleCoefficient:
                HurtMultipleCoefficient();
                break;
            case Kind.CheckAttackType:
                CheckAttackType(target);
                break;
            case Kind.SettlementDamage:
                SettlementDamage();
                break;
        }
    }

    /// <summary>Listener of buffs starting (added) and ending on the owner.</summary>
    public void OnExtraRefresh(NetUnit unit, NetBuffEmpty buff, bool added)
    {
        switch (attributeType)
        {
            case Kind.ObtainNewBuff:
                ObtainNewBuff(buff, added);
                break;
            case Kind.BuffAttachSuperpositionTrigger:
                BuffAttachSuperpositionTrigger(buff, added);
                break;
            case Kind.BindingNewBuff:
                BindingNewBuff(buff, added);
                break;
            case Kind.AddBuffAndAddExtra:
                AddBuffAndAddExtra(buff, added);
                break;
        }
    }

    /// <summary>Gives buff <paramref name="id"/> to the owner, cast by <paramref name="caster"/> (the owner when none).</summary>
    private void GiveBuff(long id, NetUnit? caster = null) => BuffMgr?.AddBuff(id, caster);

    /// <summary>After an outward call: the same application still carries this magic.</summary>
    private bool StillLive(ulong gid) => BuffGid == gid && IsBuffLive;

    /// <summary>Gives the buff, then strikes unless the buff already ended meanwhile.</summary>
    private void GiveAndStrike(long id, NetUnit? caster = null)
    {
        var gid = BuffGid;
        GiveBuff(id, caster);
        if (StillLive(gid))
            OnStrikeClean();
    }

    private bool SameCaster(NetUnit? caster) => caster?.NetId == AdditionMaster?.NetId;
}
