namespace Morwen.Runtime.Battle.Units;

/// <summary>Kind of unit.</summary>
public enum ZuSpeciesType
{
    Monster = 0,
    Boss = 1,
    Role = 2,
    EliteMonster = 3,
    Npc = 4,

    /// <summary>Never picked as an enemy by unit searches.</summary>
    Special = 5,
}
