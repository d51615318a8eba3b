namespace Morwen.Runtime.Battle.Life;

/// <summary>How a floating hit result is drawn.</summary>
public enum ZuHitDisplayKind
{
    Text = 1,
    Heal = 2,
    Damage = 3,
    CriticalDamage = 4,
}
