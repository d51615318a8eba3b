using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Magics that react to the owner's combat events by acting on hp, shields and the hit being settled: heal or
/// drain a share of the damage, survive a lethal hit, rebound damage, add true damage, turn overflowing life
/// steal into a shield, kill the attacker, give a buff when stunned, drained, entering attack or revived.
/// Listeners live from creation to exit; an activation does nothing.
/// </summary>
public sealed partial class NetRefreshAttributeMagic : NetMagicEmpty
{
    /// <summary>
    /// The kept amounts, cleared at every await: <see cref="NetAlterAttribute.AlterMaxHp"/> holds the shield
    /// granted so far by <see cref="Kind.SuckBloodSwitchShieldHp"/>.
    /// </summary>
    public NetAlterAttribute AlterAttribute;

    /// <summary>Slot named by <see cref="Kind.StrengthenSlot"/>; nothing in the battle reads it.</summary>
    public ZuSkillSlotType skillSlotType;

    /// <summary>Copy of the magic's kind; every switch of the class reads it.</summary>
    private ZuMagicAttributeType attributeType;

    // Listeners, made once per object so that removal finds the same delegates.
    private Action<NetUnit, NetUnit, long, bool>? attackState;
    private Action<NetUnit, ZuUnitState, NetUnit, long>? changeState;
    private Action<NetUnit, long>? masterState;
    private Action<NetUnit, NetUnit>? beAttackState;
    private Action<NetUnit, NetSkillEmpty>? castSkill;
    private Action<NetUnit>? rebornState;

    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = MagicAttributeType;
        OnAwait();
    }

    public override void OnAwait()
    {
        AlterAttribute = default;
        if (attributeType == Kind.StrengthenSlot)
            skillSlotType = (ZuSkillSlotType)V;
        else if (attributeType == Kind.RebornBuff)
            SetReborn(true);
        ListenToOwner(listening: true);
    }

    public override void OnExit()
    {
        if (attributeType == Kind.RebornBuff)
            SetReborn(false);
        ListenToOwner(listening: false);
    }

    /// <summary>Binds or unbinds the owner-event listener of the kind.</summary>
    private void ListenToOwner(bool listening)
    {
        switch (attributeType)
        {
            case Kind.DamageSwitchHp or Kind.Blood:
                ListenToMaster(ZuUnitEventType.CheckAttackBuff, attackState ??= OnCheckAttackState, listening);
                break;
            case Kind.CheckBeVertigo
            or Kind.CheckBeSuckBlood
            or Kind.SuckBloodSwitchShieldHp
            or Kind.EnterAttackAddBuff
            or Kind.AtkRatioRealDmg
            or Kind.HurtRealDamage
            or Kind.MaxHpRealHurt:
                ListenToMaster(ZuUnitEventType.ChangeState, changeState ??= OnCheckChangeState, listening);
                break;
            case Kind.FreeDeath
            or Kind.FreeDeathToOther
            or Kind.AddLoseHpDamage
            or Kind.ReboundDamage
            or Kind.ReboundDeathDamage
            or Kind.ReboundRealDmgRatio:
                ListenToMaster(ZuUnitEventType.CheckMasterBuff, masterState ??= OnCheckMasterState, listening);
                break;
            case Kind.SuperpositionDamage:
                ListenToMaster(ZuUnitEventType.CheckDamageBuff, beAttackState ??= OnCheckBeAttackState, listening);
                break;
            case Kind.StrengthenSlot:
                ListenToMaster(ZuUnitEventType.CheckSkillBuff, castSkill ??= OnCheckCastSkill, listening);
                break;
            case Kind.RebornBuff:
                ListenToMaster(ZuUnitEventType.CheckRebornBuff, rebornState ??= OnCheckRebornState, listening);
                break;
            case Kind.KillAttacker:
                ListenToMaster(ZuUnitEventType.CheckBeAttackBuff, beAttackState ??= OnCheckBeAttackState, listening);
                break;
        }
    }

    /// <summary>Listener of resolved hits the owner takes part in, on either side.</summary>
    public void OnCheckAttackState(NetUnit unit, NetUnit other, long damage, bool critical)
    {
        switch (attributeType)
        {
            case Kind.DamageSwitchHp:
                DamageSwitchHp(damage);
                break;
            case Kind.Blood:
                Blood(other, damage);
                break;
        }
    }

    /// <summary>Listener of state changes: stun, drain, overflow, attack and the hit being settled.</summary>
    public void OnCheckChangeState(NetUnit unit, ZuUnitState state, NetUnit target, long value)
    {
        switch (attributeType)
        {
            case Kind.CheckBeVertigo:
                CheckBeVertigo(state, target);
                break;
            case Kind.CheckBeSuckBlood:
                CheckBeSuckBlood(state, target);
                break;
            case Kind.SuckBloodSwitchShieldHp:
                SuckBloodSwitchShieldHp(state, value);
                break;
            case Kind.EnterAttackAddBuff:
                EnterAttackAddBuff(state);
                break;
            case Kind.AtkRatioRealDmg:
                AtkRatioRealDmg(state);
                break;
            case Kind.HurtRealDamage:
                HurtRealDamage(state);
                break;
            case Kind.MaxHpRealHurt:
                MaxHpRealHurt(state);
                break;
        }
    }

    /// <summary>Listener of damage the owner has just taken to shield or hp.</summary>
    public void OnCheckMasterState(NetUnit unit, long damage)
    {
        switch (attributeType)
        {
            case Kind.FreeDeath:
                FreeDeath();
                break;
            case Kind.FreeDeathToOther:
                FreeDeathToOther();
                break;
            case Kind.AddLoseHpDamage:
                AddLoseHpDamage(damage);
                break;
            case Kind.ReboundDamage:
                ReboundDamage();
                break;
            case Kind.ReboundDeathDamage:
                ReboundDeathDamage();
                break;
            case Kind.ReboundRealDmgRatio:
                ReboundRealDmgRatio();
                break;
        }
    }

    /// <summary>Listener of damage checks (87) and settled bullet hits on the owner (98); other = the other unit.</summary>
    public void OnCheckBeAttackState(NetUnit unit, NetUnit other)
    {
        switch (attributeType)
        {
            case Kind.SuperpositionDamage:
                SuperpositionDamage(other);
                break;
            case Kind.KillAttacker:
                KillAttacker(other);
                break;
        }
    }

    /// <summary>Listener of the owner's casts; the slot kind only names a slot.</summary>
    public void OnCheckCastSkill(NetUnit unit, NetSkillEmpty skill) { }

    /// <summary>Listener of the owner's death while it carries the reborn mark.</summary>
    public void OnCheckRebornState(NetUnit unit) => RebornBuff(unit);

    private void GiveBuff(long id) => BuffMgr?.AddBuff(id, null);

    /// <summary>Strikes unless the buff ended during the step's outward calls.</summary>
    private void StrikeIfLive(ulong gid)
    {
        if (StillServes(gid))
            OnStrikeClean();
    }
}
