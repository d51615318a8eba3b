namespace Morwen.Runtime.Battle.Events;

/// <summary>Calls listeners that take the unit and 2 further arguments.</summary>
public readonly struct UnitArguments<TUnit, T1, T2>(TUnit unit, T1 arg1, T2 arg2) : IUnitEventArguments
{
    public void Call(Delegate listener)
    {
        if (listener is not Action<TUnit, T1, T2> typed)
            throw new InvalidCastException(UnitArgumentsText.Mismatch(listener, typeof(Action<TUnit, T1, T2>)));
        typed(unit, arg1, arg2);
    }
}
