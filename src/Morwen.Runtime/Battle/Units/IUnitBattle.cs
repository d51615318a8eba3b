using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Units;

/// <summary>What a unit needs of the battle it belongs to: its registry and what the battle camera sees.</summary>
public interface IUnitBattle
{
    /// <summary>The battle's units by net id, in registry order; searches walk it and its order breaks ties.</summary>
    Map<long, NetUnit> Entities { get; }

    /// <summary>Whether the battle camera shows this world position.</summary>
    bool IsVisible(Vector3 worldPosition);
}
