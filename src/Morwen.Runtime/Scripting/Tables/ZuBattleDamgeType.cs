namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Damage kind of a skill's hits.</summary>
public enum ZuBattleDamgeType
{
    PhysicalDamage = 0,
    MagicDamage = 1,
    Cure = 2,
    WaterDamage = 3,
    WindDamage = 4,
    SoilDamage = 5,
}
