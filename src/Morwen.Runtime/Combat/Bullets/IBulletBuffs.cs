using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// The buff component as bullets use it: the owner's modifier store, read once per value at a bullet's start,
/// and the target's buffs that hits give and take back. Found among the unit's components.
/// </summary>
public interface IBulletBuffs
{
    /// <summary>The modifier of this kind stored under <paramref name="id"/>; a read may use up one of its limited uses.</summary>
    int GetExtraValue(long id, BulletExtraType type);

    /// <summary>Gives the buff to this component's unit, cast by <paramref name="caster"/>.</summary>
    void AddBuff(long buffId, NetUnit caster);

    /// <summary>Takes back a buff that <paramref name="caster"/> gave.</summary>
    void RemoveBuff(long buffId, NetUnit caster);
}
