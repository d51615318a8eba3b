namespace Morwen.Runtime.Battle.Events;

/// <summary>What the unit event bus needs of a combatant: its net id and whether it is gone.</summary>
public interface IUnitEventTarget
{
    /// <summary>The 64-bit id the battle addresses the unit by; listener tables are keyed by it.</summary>
    long NetId { get; }

    /// <summary>True once the unit's engine object has been destroyed.</summary>
    bool IsDestroyed { get; }
}
