using Morwen.Lua.Native;

namespace Morwen.Lua;

/// <summary>A Lua table held from C#. Reads and writes go through its metamethods, protected.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaState state, int reference, nint pointer)
        : base(state, reference, pointer) { }

    public object? this[string key]
    {
        get => Get(key);
        set => Set(key, value);
    }

    public object? Get(object key)
    {
        var top = State.BeginCall();
        try
        {
            Push();
            State.PushValue(key);
            State.GetProtected();
            return State.ToValue(-1);
        }
        finally
        {
            LuaStack.SetTop(State.Thread, top);
        }
    }

    public void Set(object key, object? value)
    {
        var top = State.BeginCall();
        try
        {
            Push();
            State.PushValue(key);
            State.PushValue(value);
            State.SetProtected();
        }
        finally
        {
            LuaStack.SetTop(State.Thread, top);
        }
    }

    /// <summary>
    /// Starts an allocation-free <c>table:name(...)</c>: pushes the method and the table and returns the top to
    /// give to <see cref="End"/>. Push the arguments, then <see cref="Invoke"/> with one more than their count.
    /// </summary>
    public int BeginMethod(string name)
    {
        var top = State.BeginCall();
        Push();
        LuaStack.PushText(State.Thread, name);
        State.GetProtected();
        if (LuaStack.TypeAt(State.Thread, -1) != LuaType.Function)
        {
            LuaStack.SetTop(State.Thread, top);
            throw new LuaScriptException($"the table has no method '{name}'");
        }
        Push();
        return top;
    }

    public void Invoke(int arguments, int results) => State.Call(arguments, results);

    public void End(int top) => LuaStack.SetTop(State.Thread, top);

    /// <summary>Calls <c>table:name(...)</c> and returns its first result, or null when it gives none.</summary>
    public object? CallMethod(string name, params object?[] arguments)
    {
        var top = State.BeginCall();
        try
        {
            Push();
            State.PushValue(name);
            State.GetProtected();
            if (LuaStack.TypeAt(State.Thread, -1) != LuaType.Function)
                throw new LuaScriptException($"the table has no method '{name}'");
            Push();
            foreach (var argument in arguments)
                State.PushValue(argument);
            State.Call(arguments.Length + 1, 1);
            return State.ToValue(-1);
        }
        finally
        {
            LuaStack.SetTop(State.Thread, top);
        }
    }
}
