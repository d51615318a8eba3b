using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>The buffs a bullet's hits give and take back, as the struck unit's buff component offers them.</summary>
public interface IBulletBuffReceiver
{
    /// <summary>Gives the buff to this component's unit, cast by <paramref name="caster"/>.</summary>
    void AddBuff(long buffId, NetUnit caster);

    /// <summary>Takes back a buff that <paramref name="caster"/> gave.</summary>
    void RemoveBuff(long buffId, NetUnit caster);
}
