using Morwen.Lua.Native;

namespace Morwen.Lua;

/// <summary>
/// A Lua value held from C# through a registry reference. It knows its state and refuses to work once that
/// state is closed. A finaliser only queues the release; the state performs it on its own thread.
/// </summary>
public abstract class LuaHandle : IDisposable
{
    private int reference;

    private protected LuaHandle(LuaState state, int reference, nint pointer)
    {
        State = state;
        this.reference = reference;
        Pointer = pointer;
    }

    public LuaState State { get; }

    /// <summary>The value's identity in Lua (<c>lua_topointer</c>).</summary>
    internal nint Pointer { get; }

    public bool IsOpen => reference != 0 && State.IsOpen;

    /// <summary>Pushes the value onto the state's calling thread.</summary>
    internal void Push()
    {
        if (!IsOpen)
            throw new ObjectDisposedException(GetType().Name, "the Lua value or its state is closed");
        LuaNative.lua_rawgeti(State.Thread, LuaNative.RegistryIndex, reference);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        var released = reference;
        reference = 0;
        if (released != 0 && State.IsOpen)
            State.Release(released, this);
    }

    ~LuaHandle()
    {
        // A closed state has released everything with it.
        if (reference != 0 && State.IsOpen)
            State.QueueRelease(reference, Pointer);
    }
}
