using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Damage;

/// <summary>The result of one hit or heal.</summary>
public struct ZuDamageCalculateData
{
    /// <summary>The attacker or healer.</summary>
    public NetUnit? unit;

    /// <summary>The amount dealt or healed.</summary>
    public long Damage;

    /// <summary>The basic damage before the critical multiplier; 0 for heals.</summary>
    public long AtkDmg;
    public int SkillId;

    /// <summary>The skill that started the chain; 0 from the calculator.</summary>
    public long OriginSkillId;
    public bool IsCritical;
    public bool IsBlock;
}
