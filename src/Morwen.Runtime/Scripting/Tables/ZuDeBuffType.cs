namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Debuff kind of a buff, which targets may resist.</summary>
public enum ZuDeBuffType
{
    None = 0,
    Vertigo = 1,
    Silent = 2,
    Curse = 3,
    BanMove = 4,
    Death = 5,
    Firing = 6,
    Electrified = 7,
    SpeedCut = 8,
    Freeze = 9,
}
