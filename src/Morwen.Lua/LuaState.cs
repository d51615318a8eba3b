using System.Runtime.InteropServices;
using System.Text;
using Morwen.Lua.Native;

namespace Morwen.Lua;

/// <summary>
/// One Lua 5.4 state with the standard libraries, created directly through the native library. All calls into
/// Lua are protected; a failure comes back as <see cref="LuaScriptException"/> whose text holds the chunk name
/// and line. Main thread only, except that handle finalisers may queue releases from any thread.
/// </summary>
public sealed unsafe partial class LuaState : IDisposable
{
    private readonly GCHandle self;
    private nint main;

    /// <summary>The thread that calls go through: the main thread, or the thread of the callback now running.</summary>
    private nint current;

    public LuaState()
    {
        main = LuaNative.luaL_newstate();
        if (main == 0)
            throw new InvalidOperationException("the Lua library could not create a state");
        current = main;
        self = GCHandle.Alloc(this, GCHandleType.Normal);
        // Every thread of this state starts with a copy of the main thread's extra space, so a stub can find
        // its state from whichever thread calls it.
        *ExtraSpace(main) = GCHandle.ToIntPtr(self);
        LuaNative.luaL_openlibs(main);
        InstallPrelude();
    }

    private TextWriter? output;

    /// <summary>Where <c>print</c> writes; standard output (as it is at the time of printing) unless set.</summary>
    public TextWriter Output
    {
        get => output ?? Console.Out;
        set => output = value;
    }

    public bool IsOpen => main != 0;

    /// <summary>The thread that calls into Lua use now (a coroutine while one of its callbacks runs).</summary>
    public nint Thread => current;

    /// <summary>The state a native thread pointer belongs to; valid only for threads of an open state.</summary>
    public static LuaState FromThread(nint thread) => (LuaState)GCHandle.FromIntPtr(*ExtraSpace(thread)).Target!;

    /// <summary>Makes <paramref name="thread"/> the calling thread while a stub runs; returns the one to restore.</summary>
    public nint Enter(nint thread)
    {
        var outer = current;
        current = thread;
        return outer;
    }

    public void Leave(nint outer) => current = outer;

    /// <summary>Compiles and runs <paramref name="code"/>; errors name <paramref name="chunkName"/> and the line.</summary>
    public void DoString(string code, string chunkName)
    {
        var top = Begin();
        try
        {
            Load(Encoding.UTF8.GetBytes(code), chunkName);
            Call(0, 0);
        }
        finally
        {
            LuaNative.lua_settop(current, top);
        }
    }

    /// <summary>Compiles <paramref name="code"/> into a function without running it.</summary>
    public LuaFunction Compile(ReadOnlySpan<byte> code, string chunkName)
    {
        var top = Begin();
        try
        {
            Load(code, chunkName);
            return (LuaFunction)PopHandle(LuaType.Function)!;
        }
        finally
        {
            LuaNative.lua_settop(current, top);
        }
    }

    /// <summary>A full collection; values whose handles were finalised are let go first, so they are collected too.</summary>
    public void CollectGarbage()
    {
        RequireOpen();
        ReleaseQueued();
        const int FullCollection = 2;
        LuaNative.lua_gc(main, FullCollection, 0);
    }

    /// <summary>Bytes the state's own heap holds now (tables, closures, strings and userdata).</summary>
    public long MemoryBytes
    {
        get
        {
            RequireOpen();
            const int Kilobytes = 3;
            const int RemainderBytes = 4;
            return LuaNative.lua_gc(main, Kilobytes, 0) * 1024L + LuaNative.lua_gc(main, RemainderBytes, 0);
        }
    }

    public void Dispose()
    {
        if (main == 0)
            return;
        var closing = main;
        main = 0;
        current = 0;
        LuaNative.lua_close(closing);
        self.Free();
        DropHandles();
    }

    private void Load(ReadOnlySpan<byte> code, string chunkName)
    {
        if (LoadOn(current, code, chunkName) != LuaStatus.Ok)
            throw new LuaScriptException(PopErrorText());
    }

    /// <summary>Compiles text (never binary chunks) onto <paramref name="thread"/>: the function, or the error message.</summary>
    private static LuaStatus LoadOn(nint thread, ReadOnlySpan<byte> code, string chunkName)
    {
        var name = Utf8Z(chunkName);
        fixed (byte* text = code)
        fixed (byte* namePtr = name)
        fixed (byte* mode = "t\0"u8)
            return (LuaStatus)LuaNative.luaL_loadbufferx(thread, text, (nuint)code.Length, namePtr, mode);
    }

    /// <summary>Checks the state is usable, releases queued handles and returns the stack top to restore.</summary>
    internal int BeginCall() => Begin();

    private int Begin()
    {
        RequireOpen();
        ReleaseQueued();
        LuaNative.lua_checkstack(current, MinimumStackRoom);
        return LuaNative.lua_gettop(current);
    }

    /// <summary>Slots a call may use without asking again (arguments, results and a few temporaries).</summary>
    private const int MinimumStackRoom = 32;

    internal void RequireOpen()
    {
        if (main == 0)
            throw new ObjectDisposedException(nameof(LuaState));
    }

    private static nint* ExtraSpace(nint thread) => (nint*)((byte*)thread - sizeof(nint));

    private static byte[] Utf8Z(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
