using Morwen.Runtime.Battle.Events;

namespace Morwen.Runtime.Battle.Units;

/// <summary>The buff component: a ban on everything ends the buffs whose rules end on a state.</summary>
public interface IUnitBuffHolder
{
    void RemoveBuffsEndingOn(ZuUnitState state);
}
