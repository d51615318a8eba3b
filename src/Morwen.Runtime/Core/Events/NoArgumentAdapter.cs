namespace Morwen.Runtime.Core.Events;

/// <summary>Calls listeners that take no argument.</summary>
public struct NoArgumentAdapter : IEventAdapter
{
    public readonly void Call(Delegate? listener)
    {
        if (listener is null)
            return;
        if (listener is not Action action)
            throw new InvalidCastException($"a listener of {listener.GetType().Name} cannot be called without a value");
        action();
    }
}
