namespace Morwen.Runtime.Core.Events;

/// <summary>
/// Calls listeners that take no argument, and those that take any object, as scripts' listeners do, with null:
/// an event raised without a payload still reaches a script.
/// </summary>
public struct NoArgumentAdapter : IEventAdapter
{
    public readonly void Call(Delegate? listener)
    {
        if (listener is null)
            return;
        switch (listener)
        {
            case Action action:
                action();
                break;
            case Action<object?> takesAny:
                takesAny(null);
                break;
            default:
                throw new InvalidCastException(
                    $"a listener of {listener.GetType().Name} cannot be called without a value"
                );
        }
    }
}
