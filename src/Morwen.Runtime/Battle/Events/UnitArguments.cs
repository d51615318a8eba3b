/*
 * Holds the unit of one dispatch and hands it to a listener, throwing InvalidCastException when
 * the delegate type does not fit.
 */
namespace Morwen.Runtime.Battle.Events;

/// <summary>Calls listeners that take the unit alone.</summary>
public readonly struct UnitArguments<TUnit>(TUnit unit) : IUnitEventArguments
{
    public void Call(Delegate listener)
    {
        if (listener is not Action<TUnit> typed)
            throw new InvalidCastException(UnitArgumentsText.Mismatch(listener, typeof(Action<TUnit>)));
        typed(unit);
    }
}
