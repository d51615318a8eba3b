/*
 * Carries the unit and three values of one dispatch to a listener; value types must match exactly,
 * so an int parameter cannot take a long.
 */
namespace Morwen.Runtime.Battle.Events;

/// <summary>Calls listeners that take the unit and 3 further arguments.</summary>
public readonly struct UnitArguments<TUnit, T1, T2, T3>(TUnit unit, T1 arg1, T2 arg2, T3 arg3) : IUnitEventArguments
{
    public void Call(Delegate listener)
    {
        if (listener is not Action<TUnit, T1, T2, T3> typed)
            throw new InvalidCastException(UnitArgumentsText.Mismatch(listener, typeof(Action<TUnit, T1, T2, T3>)));
        typed(unit, arg1, arg2, arg3);
    }
}
