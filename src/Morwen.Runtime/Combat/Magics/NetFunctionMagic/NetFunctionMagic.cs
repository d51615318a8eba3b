using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Magics that act when they are made or activated: heals, cooldown and cost changes, buff probabilities,
/// overrides of other magics' parameters, immunity counters, forced death and the way back to the birth point.
/// What an activation adds is recorded and taken back at exit, however often the row activated.
/// </summary>
public sealed partial class NetFunctionMagic : NetMagicEmpty
{
    /// <summary>Use count of a permanent store entry.</summary>
    private const int Permanent = -1;

    /// <summary>Use count of an entry read once.</summary>
    private const int OneUse = 1;

    // Record slots of what is not a store entry; store entries are recorded under their store kind (all above 0).
    private const int ConsumeSlot = -1;
    private const int IgnoreDamageSlot = -2;
    private const int AvoidInjurySlot = -3;

    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType attributeType;

    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;
    private long P3 => ExtendData.Param3;
    private long P4 => ExtendData.Param4;
    private long P5 => ExtendData.Param5;

    public override bool UndoesOnExit =>
        MagicAttributeType
            is Kind.ReducedSkillConsume
                or Kind.AddBuffProbability
                or Kind.ExtendValue
                or Kind.SwitchBuffProbability
                or Kind.Invincible
                or Kind.AvoidInjury
                or Kind.WaitCoolingRation
                or Kind.ReplaceParamByPosition;

    /// <summary>Base initialisation, then the kinds that act once at creation, before the row's delay.</summary>
    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = MagicAttributeType;
        switch (attributeType)
        {
            case Kind.ReplaceBuff:
                StoreOnce(ExtraType.ReplaceBuff, V, M);
                break;
            case Kind.ReplaceHitBuff:
                StoreOnce(ExtraType.ReplaceHitBuff, V, M);
                break;
            case Kind.BuffFission:
                BuffFission();
                break;
        }
        OnAwait();
    }

    /// <summary>One activation, while the owner is present and alive or marked for rebirth.</summary>
    public override void OnEnter()
    {
        if (!NetBuffMgr.IsPresent(Master) || !(Master.IsAlive || Entity is { Reborn: true }))
            return;
        switch (attributeType)
        {
            case Kind.AttackSwitchHp:
                AttackSwitchHp();
                break;
            case Kind.ReducedCooling:
                SkillMgr?.AlterSkillCooling((int)V, (int)M);
                break;
            case Kind.ReducedSkillConsume:
                ReducedSkillConsume();
                break;
            case Kind.AddBuffProbability:
                StorePermanent(ExtraType.BuffProbability, V, M);
                break;
            case Kind.ExtendValue:
                ExtendValue();
                break;
            case Kind.SwitchBuffProbability:
                SwitchBuffProbability();
                break;
            case Kind.ReplaceParamByOwner:
                ReplaceParamByOwner();
                break;
            case Kind.ReducedElementsCooling:
                SkillMgr?.AlterElementsSkillCooling((int)V, (int)M);
                break;
            case Kind.Invincible:
                Invincible();
                break;
            case Kind.AvoidInjury:
                AvoidInjury();
                break;
            case Kind.ResetSkillCD:
                SkillMgr?.ResetAllSkill();
                break;
            case Kind.Blew:
                Blew();
                break;
            case Kind.WaitCoolingRation:
                StorePermanent(ExtraType.SkillCoolingRation, V, M);
                break;
            case Kind.ToBirthPosition:
                ToBirthPosition();
                break;
            case Kind.ReplaceParamByPosition:
                ReplaceParamByPosition();
                break;
            case Kind.BeAtkDeath:
                BeAtkDeath();
                break;
        }
    }

    /// <summary>
    /// Takes back what the activations recorded, with the keys and amounts they used, and forgets it, so a
    /// re-run after a new floor starts from zero. Nothing is taken back that no activation applied.
    /// </summary>
    public override void OnExit()
    {
        if (NetBuffMgr.IsPresent(Master))
            for (var i = 0; i < Applied.Count; i++)
                TakeBack(Applied[i]);
        ClearApplied();
    }

    private void TakeBack(AppliedEntry entry)
    {
        switch (entry.Slot)
        {
            case ConsumeSlot:
                SkillMgr?.AlterSkillConsume((int)entry.Key, -(int)entry.Amount);
                break;
            case IgnoreDamageSlot:
                if (Entity is { } ignoring)
                    ignoring.IgnoreDamage -= (int)entry.Amount;
                break;
            case AvoidInjurySlot:
                if (Entity is { } avoiding)
                    avoiding.AvoidInjury -= (int)entry.Amount;
                break;
            default:
                BuffMgr?.Tools.OnDeleteParam(entry.Key, entry.Amount, (ExtraType)entry.Slot);
                break;
        }
    }

    private NetEntity? Entity => Master?.EntityAgent as NetEntity;

    private NetSkillMgr? SkillMgr => Master?.GetCustomComponent<NetSkillMgr>();

    /// <summary>A permanent entry, recorded for the exit.</summary>
    private void StorePermanent(ExtraType type, long key, long value)
    {
        if (BuffMgr is not { } mgr)
            return;
        mgr.Tools.OnStorageExtraParam(key, value, Permanent, type);
        MagicSteps.Accumulate(Applied, (int)type, key, value);
    }

    /// <summary>An entry read once; it is spent by its reader, not taken back.</summary>
    private void StoreOnce(ExtraType type, long key, long value) =>
        BuffMgr?.Tools.OnStorageExtraParam(key, value, OneUse, type);
}
