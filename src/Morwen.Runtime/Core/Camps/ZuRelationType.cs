namespace Morwen.Runtime.Core.Camps;

/// <summary>Which units a skill, bullet or search may pick, by what they are.</summary>
public enum ZuRelationType
{
    AllTarget = 0,

    /// <summary>Units that are not the player's.</summary>
    Npc = 1,
    Player = 2,

    // No unit passes these two: the relation rule knows no masters or summons.
    Master = 3,
    Summon = 4,
}
