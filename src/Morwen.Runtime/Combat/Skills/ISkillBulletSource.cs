using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Skills;

/// <summary>Where a skill's bullets come from: requests one bullet of a row for a release.</summary>
/// <remarks>
/// The record, target and skill are taken at the request, so a bullet that arrives late does not read a
/// skill that may by then serve another cast. On arrival, while the caster is still the unit that asked, the
/// source calls <see cref="NetSkillEmpty.OnBulletArrived"/> before it sets the bullet off.
/// </remarks>
public interface ISkillBulletSource
{
    void Fire(NetSkillEmpty skill, int bulletId, in NetCombatBasicParam record, NetUnit? target);
}
