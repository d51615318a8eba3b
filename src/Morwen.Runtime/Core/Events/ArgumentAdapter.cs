namespace Morwen.Runtime.Core.Events;

/// <summary>
/// Calls listeners whose declared type accepts a <typeparamref name="T"/>, and listeners of any value with it.
/// </summary>
public readonly struct ArgumentAdapter<T>(T arg) : IEventAdapter
{
    public void Call(Delegate? listener)
    {
        switch (listener)
        {
            case null:
                return;
            case Action<T> typed:
                typed(arg);
                return;
            case Action<object?> any:
                // Only value-type payloads get here: reference types already matched above.
                any(arg);
                return;
            default:
                throw new InvalidCastException(
                    $"a listener of {listener.GetType().Name} cannot take a value of {typeof(T).Name}"
                );
        }
    }
}
