namespace Morwen.Runtime.Battle.Units;

/// <summary>What a ban counter forbids; a unit keeps one counter per kind.</summary>
public enum ZuEBanType
{
    /// <summary>Everything: adding it stops the current skill and the move.</summary>
    All = 0,
    Move = 1,
    Skill = 2,
    Jump = 3,
    Turn = 4,
    Operation = 5,
    Riding = 6,
    UseItem = 7,
    Interaction = 8,
}
