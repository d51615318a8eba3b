/*
 * Settles a hit on the owning unit, from the first listener calls to damage and death. OnAttack
 * and the generic DoHurt fill the shared CombatBasicParam from their source, run the hit and
 * restore the outer block in a finally. Both go through the DoHurt that takes a block, which
 * resolves the damage and passes it to OnDoHurt for shields and hp. That method never settles
 * death itself: its callers finish with Survived, which calls DoDie. ExtraDamage and SingleDamage
 * carry values between the steps, so they are cleared at fixed points.
 */
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Life;

// Bullet hits, magic hits and the skill hit settlement they share.
public partial class NetLifeMgr
{
    /// <summary>A bullet hit; true when it was settled with damage and the unit survived. The coefficient is not used.</summary>
    public bool OnAttack(NetCombatBasicParam source, float coefficient)
    {
        var saved = EnterSettlement(source);
        try
        {
            return SettleBulletHit();
        }
        finally
        {
            // Runs on early returns and exceptions too; a depth left too high would make the next
            // outermost hit count as nested.
            LeaveSettlement(saved);
        }
    }

    /// <summary>A hit made by a magic effect: its listeners on the attacker see the effect first.</summary>
    public bool DoHurt<TAgent>(TAgent? agent, NetCombatBasicParam source)
        where TAgent : class
    {
        var saved = EnterSettlement(source);
        try
        {
            // Read only after EnterSettlement, which has just filled the block from this hit's
            // source.
            var attacker = CombatBasicParam.unit;
            var defender = Own;
            if (!IsPresent(attacker) || !IsPresent(defender))
                return false;
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBuffDoHurt, attacker, defender, agent);
            var ok = DoHurt(CombatBasicParam, 1f);
            return Survived(ok, attacker);
        }
        finally
        {
            LeaveSettlement(saved);
        }
    }

    /// <summary>The skill hit settlement on this unit with the block as it stands; the coefficient is not used.</summary>
    public bool DoHurt(NetBattleDamage.Param? param, float coefficient)
    {
        ExtraDamage = 0;
        var defender = Own;
        if (param is null || !IsPresent(defender) || !defender.IsAlive)
            return false;
        var attacker = param.unit;
        // The flash and BeAtkObj come before the immunity check, so a hit refused by IgnoreDamage
        // still leaves both behind.
        TurnOnFlash();
        defender.BeAtkObj = attacker;
        if (defender.EntityAgent is not NetEntity defenderEntity || !IsPresent(attacker))
            return false;
        if (defenderEntity.IgnoreDamage > 0)
        {
            ShowDamageNumber(attacker, ZuTextType.Immune);
            return false;
        }
        HitDamageParam = param;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, defender, ZuUnitState.State_Hurt, attacker, 0L);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, attacker, ZuUnitState.State_Hit, defender, 0L);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, defender, attacker);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, attacker, defender);
        param.beUnit = defender;
        // This unit's decay and ExtraDamage are read only after both CheckDamageBuff dispatches,
        // so changes made by those listeners still count in DisposeDamage. The block is changed in
        // place.
        param.damageDecay -= DamageDecay;
        param.skillDamage += ExtraDamage;
        var defenderAttr = defenderEntity.RealityAttribute;
        var attackerAttr = attacker.EntityAgent is NetEntity attackerEntity ? attackerEntity.RealityAttribute : default;
        var result = NetBattleDamage.DisposeDamage(param, defenderAttr);
        ExtraDamage = 0;
        NetUnitDispatcher.Dispatch(
            ZuUnitEventType.CheckAttackBuff,
            defender,
            attacker,
            result.Damage,
            result.IsCritical
        );
        NetUnitDispatcher.Dispatch(
            ZuUnitEventType.CheckAttackBuff,
            attacker,
            defender,
            result.Damage,
            result.IsCritical
        );
        var damage = result.Damage;
        // The attacker's ExtraDamage is added after the damage is resolved, so CheckAttackBuff
        // listeners are told the figure without it. Clearing it keeps it out of the next hit.
        if (attacker.GetCustomComponent<NetLifeMgr>() is { } attackerLife)
        {
            damage += attackerLife.ExtraDamage;
            attackerLife.ExtraDamage = 0;
        }
        // The attribute difference counts in ten-thousandths, and the flat reduction comes last.
        // With 7000 against 2000 the ratio is 1.5, so 1000 damage becomes 1500, and an
        // AddAtkDmgNum of 200 leaves 1300.
        var ratio = 1 + (attackerAttr.AddAttackDamage - defenderAttr.LowerAttackDamage) * RatioUnitExact;
        result.Damage = Math.Max(0, NetBattleDamage.Truncate(damage * ratio) - defenderAttr.AddAtkDmgNum);
        if (!OnDoHurt(result) || !defender.IsAlive)
            return false;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttachMaster, attacker, defender);
        return true;
    }

    private bool SettleBulletHit()
    {
        // OnHurt sets this to the damage left after the mana shield; zeroing it first lets a hit
        // that never gets there report 0 in CheckBallisticHarm.
        SingleDamage = 0;
        var attacker = CombatBasicParam.unit;
        var defender = Own;
        if (!IsPresent(attacker) || !IsPresent(defender))
            return false;
        if (defender.EntityAgent is NetEntity { AvoidInjury: >= 1 })
        {
            ShowDamageNumber(attacker, ZuTextType.Immune);
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBeAttackBuff, defender, attacker);
            return false;
        }
        if (attacker.EntityAgent is NetEntity attackerEntity)
            attackerEntity.ExtendAttribute = default;
        // Widened because ChangeState listeners take a long, and an int argument would not fit
        // their delegate type.
        var skillId = (long)CombatBasicParam.skillId;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.HitTarget, attacker, defender);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBeBallisticAttack, defender, attacker);
        NetUnitDispatcher.Dispatch(
            ZuUnitEventType.ChangeState,
            attacker,
            ZuUnitState.State_SkillHit,
            defender,
            skillId
        );
        var ok = DoHurt(CombatBasicParam, 1f);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.HurtSettle, attacker, defender);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBeAttackBuff, defender, attacker);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBallisticHarm, defender, attacker, SingleDamage);
        // DoHurt also returns false for a killing hit, so the second test lets a kill raise
        // State_SkillHarm as well.
        if (ok || !defender.IsAlive)
        {
            NetUnitDispatcher.Dispatch(
                ZuUnitEventType.ChangeState,
                attacker,
                ZuUnitState.State_SkillHarm,
                defender,
                skillId
            );
            NetUnitDispatcher.Dispatch(
                ZuUnitEventType.ChangeState,
                defender,
                ZuUnitState.State_SkillHarm,
                attacker,
                skillId
            );
        }
        return Survived(ok, attacker);
    }

    /// <summary>The unit's result when alive; otherwise death is settled and the hit reports false.</summary>
    private bool Survived(bool ok, NetUnit? attacker)
    {
        if (Own is { IsAlive: true })
            return ok;
        // DoDie returns at once when IsDie is already set, so a death settled by a nested hit is
        // not settled twice.
        DoDie(attacker);
        return false;
    }

    /// <summary>A unit counts as present while its object is not destroyed.</summary>
    internal static bool IsPresent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] NetUnit? unit) =>
        Morwen.Engine.Scene.EngineObject.IsAlive(unit);
}
