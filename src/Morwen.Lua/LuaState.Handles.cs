using System.Collections.Concurrent;
using Morwen.Lua.Native;

namespace Morwen.Lua;

public sealed unsafe partial class LuaState
{
    /// <summary>References whose handles were finalised; released at the next call into the state.</summary>
    private readonly ConcurrentQueue<(int Reference, nint Pointer)> releases = new();

    /// <summary>
    /// One handle per Lua function while it is in use, so a function handed over twice (adding and then
    /// removing a listener, say) gives the same handle both times.
    /// </summary>
    private readonly Dictionary<nint, WeakReference<LuaFunction>> functions = [];

    /// <summary>Delegates made over script functions, so that handing one back to Lua gives the function itself.</summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Delegate, LuaFunction> adapted = new();

    internal void RememberAdapter(Delegate made, LuaFunction function) => adapted.AddOrUpdate(made, function);

    /// <summary>Whether <paramref name="made"/> is a delegate this state made over one of its script functions.</summary>
    public bool Adapts(Delegate made) => adapted.TryGetValue(made, out _);

    internal bool TryGetAdapted(
        Delegate made,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LuaFunction? function
    ) => adapted.TryGetValue(made, out function);

    internal void QueueRelease(int reference, nint pointer) => releases.Enqueue((reference, pointer));

    internal void Release(int reference, LuaHandle handle)
    {
        LuaNative.luaL_unref(main, LuaNative.RegistryIndex, reference);
        if (
            handle is LuaFunction
            && functions.TryGetValue(handle.Pointer, out var cached)
            && cached.TryGetTarget(out var target)
            && ReferenceEquals(target, handle)
        )
            functions.Remove(handle.Pointer);
    }

    private void ReleaseQueued()
    {
        while (releases.TryDequeue(out var queued))
        {
            LuaNative.luaL_unref(main, LuaNative.RegistryIndex, queued.Reference);
            if (functions.TryGetValue(queued.Pointer, out var cached) && !cached.TryGetTarget(out _))
                functions.Remove(queued.Pointer);
        }
    }

    private void DropHandles()
    {
        releases.Clear();
        functions.Clear();
    }

    /// <summary>Pops the value on top as a handle of <paramref name="type"/>, or null when it is of another type.</summary>
    internal LuaHandle? PopHandle(LuaType type)
    {
        var handle = ToHandle(-1, type);
        LuaNative.lua_settop(current, -2);
        return handle;
    }

    /// <summary>A handle for the function or table at <paramref name="index"/>; null for any other type.</summary>
    internal LuaHandle? ToHandle(int index, LuaType type)
    {
        if (LuaStack.TypeAt(current, index) != type)
            return null;
        var pointer = (nint)LuaNative.lua_topointer(current, index);
        if (
            type == LuaType.Function
            && functions.TryGetValue(pointer, out var cached)
            && cached.TryGetTarget(out var existing)
            && existing.IsOpen
        )
            return existing;
        LuaNative.lua_pushvalue(current, index);
        var reference = LuaNative.luaL_ref(current, LuaNative.RegistryIndex);
        if (type != LuaType.Function)
            return new LuaTable(this, reference, pointer);
        var function = new LuaFunction(this, reference, pointer);
        functions[pointer] = new WeakReference<LuaFunction>(function);
        return function;
    }

    /// <summary>
    /// A new empty table held as a handle, with room set aside for <paramref name="arrayLength"/> list entries
    /// and <paramref name="recordLength"/> named ones; fill it with <see cref="LuaTable.Set"/>.
    /// </summary>
    public LuaTable NewTable(int arrayLength = 0, int recordLength = 0)
    {
        var top = Begin();
        try
        {
            LuaNative.lua_createtable(current, Math.Max(0, arrayLength), Math.Max(0, recordLength));
            return (LuaTable)PopHandle(LuaType.Table)!;
        }
        finally
        {
            LuaNative.lua_settop(current, top);
        }
    }

    /// <summary>The function at <paramref name="index"/> of <paramref name="thread"/> as a handle, or null.</summary>
    public static LuaFunction? ToFunction(nint thread, int index) =>
        (LuaFunction?)FromThread(thread).ToHandleOn(thread, index, LuaType.Function);

    /// <summary>The table at <paramref name="index"/> of <paramref name="thread"/> as a handle, or null.</summary>
    public static LuaTable? ToTable(nint thread, int index) =>
        (LuaTable?)FromThread(thread).ToHandleOn(thread, index, LuaType.Table);

    private LuaHandle? ToHandleOn(nint thread, int index, LuaType type)
    {
        var outer = Enter(thread);
        try
        {
            return ToHandle(index, type);
        }
        finally
        {
            Leave(outer);
        }
    }
}
