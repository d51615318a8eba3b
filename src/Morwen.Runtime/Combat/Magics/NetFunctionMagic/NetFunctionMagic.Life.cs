using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Movement;

namespace Morwen.Runtime.Combat.Magics;

// Kinds on the owner's life and body: a heal from attack, immunity counters, death, the way back to the birth point.
public sealed partial class NetFunctionMagic
{
    /// <summary>Ten-thousandths to a fraction.</summary>
    private const double RatioUnit = 0.0001;

    private NetLifeMgr? LifeMgr => Master?.GetCustomComponent<NetLifeMgr>();

    /// <summary>Kind 6: heals V ten-thousandths of the owner's effective maximum attack.</summary>
    private void AttackSwitchHp()
    {
        if (Entity is not { } entity || LifeMgr is not { } life)
            return;
        var attack = entity.RealityAttribute.MaxAttackDamage;
        life.DoCure(Master, (long)(V * RatioUnit * attack));
    }

    /// <summary>Kind 53: one more count of immunity to formula damage.</summary>
    private void Invincible()
    {
        if (Entity is not { } entity)
            return;
        entity.IgnoreDamage += 1;
        MagicSteps.Accumulate(Applied, IgnoreDamageSlot, 0, 1);
    }

    /// <summary>Kind 54: one more count of immunity to bullet hits.</summary>
    private void AvoidInjury()
    {
        if (Entity is not { } entity)
            return;
        entity.AvoidInjury += 1;
        MagicSteps.Accumulate(Applied, AvoidInjurySlot, 0, 1);
    }

    /// <summary>Kind 179: the owner dies.</summary>
    private void Blew() => LifeMgr?.GoToDeath(Master);

    /// <summary>Kind 196: the owner dies as a magic kill credited to the caster.</summary>
    private void BeAtkDeath() => LifeMgr?.DoDeath(MagicId, Buff?.Id ?? 0, AdditionMaster);

    /// <summary>Kind 190: the owner's waypoints start over and it stands at its birth point again.</summary>
    private void ToBirthPosition() => Master?.GetCustomComponent<NetAstarCom>()?.OnRestAstarTarget();
}
