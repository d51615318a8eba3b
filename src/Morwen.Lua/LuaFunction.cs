using Morwen.Lua.Native;

namespace Morwen.Lua;

/// <summary>A Lua function held from C#. Calls run protected on the state's calling thread.</summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaState state, int reference, nint pointer)
        : base(state, reference, pointer) { }

    /// <summary>Calls with <paramref name="arguments"/> and returns every result.</summary>
    public object?[] Call(params object?[] arguments)
    {
        var top = Begin();
        try
        {
            foreach (var argument in arguments)
                State.PushValue(argument);
            State.Call(arguments.Length, LuaNative.MultipleResults);
            var count = LuaStack.Top(State.Thread) - top;
            var results = new object?[count];
            for (var i = 0; i < count; i++)
                results[i] = State.ToValue(top + 1 + i);
            return results;
        }
        finally
        {
            End(top);
        }
    }

    /// <summary>
    /// Starts an allocation-free call: pushes the function and returns the stack top to give to
    /// <see cref="End"/>. Push the arguments on <see cref="LuaState.Thread"/>, then <see cref="Invoke"/>.
    /// </summary>
    public int Begin()
    {
        var top = State.BeginCall();
        Push();
        return top;
    }

    /// <summary>Calls with the pushed arguments; leaves <paramref name="results"/> values from top + 1 on.</summary>
    public void Invoke(int arguments, int results) => State.Call(arguments, results);

    public void End(int top) => LuaStack.SetTop(State.Thread, top);

    private Dictionary<Type, Delegate>? adapters;

    /// <summary>
    /// The one delegate of type <typeparamref name="T"/> that calls this function, made by
    /// <paramref name="make"/> the first time; so a listener added and removed through a binding is found.
    /// </summary>
    public T Adapter<T>(Func<LuaFunction, T> make)
        where T : Delegate
    {
        adapters ??= [];
        if (adapters.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var made = make(this);
        adapters[typeof(T)] = made;
        State.RememberAdapter(made, this);
        return made;
    }
}
