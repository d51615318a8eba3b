using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Magics that act on buffs of other units or on other buffs of the owner: remove a buff, pass one to the last
/// attacker or to the host, count or spread a buff around, attach extra magics to a buff id, and give buffs on
/// critical hits, blocks and hits taken. Some act at each activation, some listen from creation to exit.
/// </summary>
public sealed partial class NetRelatedBuffMagic : NetMagicEmpty
{
    /// <summary>Copy of the magic's kind; every switch of the class reads it.</summary>
    private ZuMagicAttributeType attributeType;

    // Listeners, made once per object so that removal finds the same delegates.
    private Action<NetUnit, NetUnit, long, bool>? attackState;
    private Action<NetUnit, NetUnit, bool>? criticalState;
    private Action<NetUnit, NetUnit>? blockState;
    private Action<NetUnit, ZuUnitState, NetUnit, long>? changeState;

    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;
    private long P3 => ExtendData.Param3;
    private long P4 => ExtendData.Param4;

    /// <summary>The extra-magic kinds take back at exit exactly what their activations stored.</summary>
    public override bool UndoesOnExit => attributeType is Kind.BuffExtraMagic or Kind.BuffTypeExtraMagic;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = MagicAttributeType;
        OnAwait();
    }

    public override void OnAwait() => ListenToOwner(listening: true);

    /// <summary>Binds or unbinds the owner-event listener of the kinds that give buffs on hits.</summary>
    private void ListenToOwner(bool listening)
    {
        switch (attributeType)
        {
            case Kind.TriggerCritical:
                ListenToMaster(ZuUnitEventType.CheckAttackBuff, attackState ??= OnCheckAttackState, listening);
                break;
            case Kind.AttackIsCritical:
                ListenToMaster(
                    ZuUnitEventType.CheckAttackDmgIsCritical,
                    criticalState ??= OnCheckAttackCriticalState,
                    listening
                );
                break;
            case Kind.AttackIsBlock:
                ListenToMaster(
                    ZuUnitEventType.CheckAttackDmgIsBlock,
                    blockState ??= OnCheckAttackBlockState,
                    listening
                );
                break;
            case Kind.RecvDmgReBuff:
                ListenToMaster(ZuUnitEventType.ChangeState, changeState ??= OnCheckChangeState, listening);
                break;
        }
    }

    public override void OnEnter()
    {
        Update();
        switch (attributeType)
        {
            case Kind.DelBuff:
                DelBuff();
                break;
            case Kind.AddBuffToAttack:
                AddBuffToAttack();
                break;
            case Kind.AppendBuff:
                AppendBuff();
                break;
            case Kind.BuffExtraMagic:
                BuffExtraMagic();
                break;
            case Kind.BuffTypeExtraMagic:
                BuffTypeExtraMagic();
                break;
            case Kind.ContaminateBuff:
                ContaminateBuff();
                break;
            case Kind.InfectBuff:
                InfectBuff();
                break;
            case Kind.AddHostBuff:
                AddHostBuff();
                break;
        }
    }

    public override void OnExit()
    {
        if (attributeType is Kind.BuffExtraMagic or Kind.BuffTypeExtraMagic)
            DeleteExtras();
        else
            ListenToOwner(listening: false);
    }

    /// <summary>Resolved hits the owner takes part in, on either side.</summary>
    public void OnCheckAttackState(NetUnit unit, NetUnit other, long damage, bool critical)
    {
        if (attributeType == Kind.TriggerCritical)
            TriggerCritical(other, critical);
    }

    /// <summary>The critical roll of the owner's hit was decided; other = the defender.</summary>
    public void OnCheckAttackCriticalState(NetUnit unit, NetUnit other, bool critical)
    {
        if (attributeType == Kind.AttackIsCritical)
            AttackIsCritical(other, critical);
    }

    /// <summary>The owner blocked a hit; other = the attacker.</summary>
    public void OnCheckAttackBlockState(NetUnit unit, NetUnit other)
    {
        if (attributeType == Kind.AttackIsBlock)
            AttackIsBlock(other);
    }

    public void OnCheckChangeState(NetUnit unit, ZuUnitState state, NetUnit target, long value)
    {
        if (attributeType == Kind.RecvDmgReBuff)
            RecvDmgReBuff(state, target);
    }

    private void GiveBuff(long id) => BuffMgr?.AddBuff(id, null);
}
