using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Shapes the owner's skills and hits: one-use modifiers for the next matching cast, buffs given on casting,
/// per-cast additions to a skill's damage and critical values, extra damage in hits, counters of hits and of
/// damage taken, and marking the units the owner hits. Listens from creation to exit; activations do nothing.
/// </summary>
/// <remarks>A skill matches when V is 0 or less or the skill's id is V.</remarks>
public sealed partial class NetTalentMagic : NetMagicEmpty
{
    /// <summary>Counter of the damage-taken and hit-count kinds; restarts at every await.</summary>
    public int recordNum;

    public ZuMagicAttributeType attributeType;

    // Listeners made once per object, so that removing them finds the same delegates.
    private Action<NetUnit, NetSkillEmpty>? onSkill;
    private Action<NetUnit, NetUnit, long, bool>? onAttack;
    private Action<NetUnit, long>? onMaster;
    private Action<NetUnit, ZuUnitState, NetUnit, long>? onChange;
    private Action<NetUnit, NetUnit>? onHurtSettle;

    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = deploy.Attribute.AttributeType;
        OnAwait();
    }

    /// <summary>Restarts the counter and binds the kind's listener.</summary>
    public override void OnAwait()
    {
        recordNum = 0;
        Bind(true);
    }

    public override void OnExit() => Bind(false);

    /// <summary>The event each kind listens to.</summary>
    private ZuUnitEventType EventOf(Kind kind) =>
        kind switch
        {
            Kind.ReleaseSkill
            or Kind.WaitCooling
            or Kind.IncreasedBuffDuration
            or Kind.BoostingHeal
            or Kind.Violent
            or Kind.AlterNormelDuration
            or Kind.ReleaseNormalSkill
            or Kind.CheckElementsAddCriticalScore
            or Kind.CheckElementsCriticalHurtMultiple
            or Kind.IncreasedDuration
            or Kind.ReplaceDamageCoefficient
            or Kind.UseNormalSkill
            or Kind.SkillBulletAddExtra
            or Kind.SkillAddDmgRation => ZuUnitEventType.CheckSkillBuff,
            Kind.AmplifyDamageRatio or Kind.AmplifyDamage => ZuUnitEventType.CheckAttackBuff,
            Kind.StatisticsBeDmg => ZuUnitEventType.CheckMasterBuff,
            Kind.ChangeSkillAttackType or Kind.SkillAddAttackRation => ZuUnitEventType.ChangeState,
            Kind.HpSwitchAttack or Kind.StatisticsDmgNumAddBuff => ZuUnitEventType.HitTarget,
            Kind.MarkTargets => ZuUnitEventType.HurtSettle,
            _ => ZuUnitEventType.None,
        };

    private void Bind(bool add)
    {
        var evt = EventOf(attributeType);
        switch (evt)
        {
            case ZuUnitEventType.CheckSkillBuff:
                ListenToMaster(evt, onSkill ??= OnCheckSkillState, add);
                break;
            case ZuUnitEventType.CheckAttackBuff:
                ListenToMaster(evt, onAttack ??= OnCheckAttackState, add);
                break;
            case ZuUnitEventType.CheckMasterBuff:
                ListenToMaster(evt, onMaster ??= OnCheckMasterState, add);
                break;
            case ZuUnitEventType.ChangeState:
                ListenToMaster(evt, onChange ??= OnCheckChangeState, add);
                break;
            case ZuUnitEventType.HitTarget or ZuUnitEventType.HurtSettle:
                ListenToMaster(evt, onHurtSettle ??= OnCheckHurtSettle, add);
                break;
        }
    }

    /// <summary>Gives buff <paramref name="id"/> to the owner.</summary>
    private void Give(long id) => BuffMgr?.AddBuff(id, null);

    private bool Matches(NetSkillEmpty skill) => V <= 0 || skill.id == V;
}
