namespace Morwen.Runtime.Battle.Events;

/// <summary>Calls listeners that take the unit and 1 further argument.</summary>
public readonly struct UnitArguments<TUnit, T1>(TUnit unit, T1 arg1) : IUnitEventArguments
{
    public void Call(Delegate listener)
    {
        if (listener is not Action<TUnit, T1> typed)
            throw new InvalidCastException(UnitArgumentsText.Mismatch(listener, typeof(Action<TUnit, T1>)));
        typed(unit, arg1);
    }
}
