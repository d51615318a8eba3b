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

    /// <summary>
    /// The kept amounts, cleared at every await: <see cref="NetAlterAttribute.AlterComNum"/> is the counter of
    /// the counting kinds and the hp mark of <see cref="Kind.BloodVolumeSumBelow"/>;
    /// <see cref="NetAlterAttribute.AlterAttack"/> the application followed by <see cref="Kind.BindingNewBuff"/>
    /// (its <c>Gid</c>'s bits; 0 when none).
    /// </summary>
    public NetAlterAttribute AlterAttribute;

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
        AlterAttribute = default;
        if (!ListenToOwner(listening: true))
            AwaitHealthOrTarget();
        else if (attributeType == Kind.BuffAttachSuperpositionTrigger)
            StoreTrigger();
    }

    /// <summary>Binds or unbinds the owner-event listener of the kinds that have one; false for the others.</summary>
    private bool ListenToOwner(bool listening)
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
                ListenToMaster(ZuUnitEventType.ChangeState, changeState ??= OnCheckChangeState, listening);
                return true;
            case Kind.DeathFeedbackBuff:
                ListenToMaster(ZuUnitEventType.HurtSettle, hurtSettle ??= OnCheckHurtSettle, listening);
                return true;
            case Kind.DmgRecalcNomal or Kind.HurtMultipleCoefficient or Kind.CheckAttackType:
                ListenToMaster(ZuUnitEventType.CheckDamageBuff, hurtSettle ??= OnCheckHurtSettle, listening);
                return true;
            case Kind.SettlementDamage:
                ListenToMaster(ZuUnitEventType.CheckCalculateBuff, hurtSettle ??= OnCheckHurtSettle, listening);
                return true;
            case Kind.ObtainNewBuff
            or Kind.BindingNewBuff
            or Kind.AddBuffAndAddExtra
            or Kind.BuffAttachSuperpositionTrigger:
                ListenToMaster(ZuUnitEventType.CheckBuffState, extraRefresh ??= OnExtraRefresh, listening);
                return true;
            default:
                return false;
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
        // What these kinds do at exit comes before their listener goes, as it may still be heard.
        if (attributeType == Kind.DmgRecalcNomal)
            GiveBuffAtExit();
        else if (attributeType == Kind.BuffAttachSuperpositionTrigger)
            DeleteTrigger();
        if (ListenToOwner(listening: false))
            return;
        switch (attributeType)
        {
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

    /// <summary>Gives the buff, then strikes unless the buff already ended meanwhile.</summary>
    private void GiveAndStrike(long id, NetUnit? caster = null)
    {
        var gid = BuffGid;
        GiveBuff(id, caster);
        if (StillServes(gid))
            OnStrikeClean();
    }

    private bool SameCaster(NetUnit? caster) => caster?.NetId == AdditionMaster?.NetId;
}
