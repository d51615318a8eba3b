namespace Morwen.Runtime.Battle.Units;

// What the unit itself calls on the components of other concerns. A component that implements one of these
// is found when it joins the container; the unit keeps the first of each.

/// <summary>The skill component: a ban on everything stops its current skill; automatic attack casts through it.</summary>
public interface IUnitSkillCaster
{
    /// <summary>Stops the current skill when there is one that is not stopped.</summary>
    void StopCurrentSkill();

    /// <summary>Tries the automatic cast of a ready skill; true when one was cast.</summary>
    bool CastSkill();

    /// <summary>The normal attack is off cooldown and may be cast.</summary>
    bool CanCastCoolingSkill();

    /// <summary>Casts the normal attack at the lock target.</summary>
    void CastNormalSkill();
}
