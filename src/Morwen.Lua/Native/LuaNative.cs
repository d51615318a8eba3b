/*
 * Binds the parts of the Lua 5.4 C API through which `LuaState` and its companions drive the
 * interpreter. Operands and results travel over the stack of the thread passed in: callers push
 * values, make the call, and read results by index, counted from the bottom when positive and from
 * the top when negative. Nothing here tracks that stack, so callers reserve room with
 * `lua_checkstack`, note `lua_gettop` and restore it with `lua_settop`. An import that can
 * allocate, run Lua code or reach a finaliser must keep the normal GC transition, since a
 * suppressed one holds up the collector and must not re-enter .NET.
 */
using System.Runtime.InteropServices;

namespace Morwen.Lua.Native;

/// <summary>
/// The few entry points of the Lua 5.4 library that the bindings use. Nothing here raises a Lua error
/// except on memory exhaustion, which the library reports through its panic handler. The imports marked to
/// skip the GC transition are short, never block and never call back into .NET.
/// </summary>
internal static unsafe partial class LuaNative
{
    private const string Library = "lua54";

    /// <summary>
    /// As the result count of a call this keeps whatever the function returns, so the caller has to
    /// work out the number from the change in stack top.
    /// </summary>
    public const int MultipleResults = -1;
    /// <summary>
    /// Pseudo-index of the registry: minus the default stack limit of 1000000, minus 1000. A
    /// library built with another limit needs another value here.
    /// </summary>
    public const int RegistryIndex = -1001000;
    public const int RegistryMainThread = 1;
    public const int RegistryGlobals = 2;

    /// <summary>
    /// Gives 0 when memory for the state cannot be had; the `LuaState` constructor turns that into
    /// an exception.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint state);

    /// <summary>
    /// Runs remaining finalisers, which may still call stubs; `Dispose` therefore frees the state's
    /// `GCHandle` only after this returns.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_close(nint state);

    /// <summary>
    /// Pushes one value either way, the compiled function or the error message. `size` counts
    /// bytes, while `name` and `mode` must end in a zero byte.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_loadbufferx(nint state, byte* buffer, nuint size, byte* name, byte* mode);

    /// <summary>
    /// Pops the function and its arguments, then pushes the results or, on failure, a single error
    /// value. A `handler` of 0 means no message handler.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcallk(
        nint state,
        int arguments,
        int results,
        int handler,
        nint context,
        nint continuation
    );

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial int lua_gettop(nint state);

    [LibraryImport(Library)]
    public static partial void lua_settop(nint state, int index);

    [LibraryImport(Library)]
    public static partial void lua_pushvalue(nint state, int index);

    /// <summary>
    /// With a, b, c from `index` to the top, a count of 1 gives c, a, b and a count of -1 gives b,
    /// c, a.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_rotate(nint state, int index, int count);

    [LibraryImport(Library)]
    public static partial int lua_absindex(nint state, int index);

    [LibraryImport(Library)]
    public static partial int lua_checkstack(nint state, int extra);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial int lua_type(nint state, int index);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial int lua_isinteger(nint state, int index);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial double lua_tonumberx(nint state, int index, int* isNumber);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial long lua_tointegerx(nint state, int index, int* isNumber);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial int lua_toboolean(nint state, int index);

    /// <summary>
    /// Turns a number into a string in its stack slot, which can upset a traversal if the slot
    /// holds a key. The bytes belong to Lua, so copy them before the value is popped.
    /// </summary>
    [LibraryImport(Library)]
    public static partial byte* lua_tolstring(nint state, int index, nuint* length);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial void* lua_touserdata(nint state, int index);

    [LibraryImport(Library)]
    public static partial nint lua_tothread(nint state, int index);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial void* lua_topointer(nint state, int index);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial int lua_rawequal(nint state, int first, int second);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial void lua_pushnil(nint state);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial void lua_pushnumber(nint state, double value);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial void lua_pushinteger(nint state, long value);

    [LibraryImport(Library)]
    public static partial byte* lua_pushlstring(nint state, byte* text, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint state, delegate* unmanaged<nint, int> function, int upvalues);

    [LibraryImport(Library)]
    [SuppressGCTransition]
    public static partial void lua_pushboolean(nint state, int value);

    [LibraryImport(Library)]
    public static partial void lua_pushlightuserdata(nint state, void* pointer);

    [LibraryImport(Library)]
    public static partial int lua_rawget(nint state, int index);

    [LibraryImport(Library)]
    public static partial int lua_rawgeti(nint state, int index, long key);

    [LibraryImport(Library)]
    public static partial int lua_rawgetp(nint state, int index, void* key);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint state, int arrayLength, int recordLength);

    [LibraryImport(Library)]
    public static partial ulong lua_rawlen(nint state, int index);

    [LibraryImport(Library)]
    public static partial void* lua_newuserdatauv(nint state, nuint size, int userValues);

    [LibraryImport(Library)]
    public static partial int lua_getmetatable(nint state, int index);

    [LibraryImport(Library)]
    public static partial void lua_rawset(nint state, int index);

    [LibraryImport(Library)]
    public static partial void lua_rawseti(nint state, int index, long key);

    [LibraryImport(Library)]
    public static partial void lua_rawsetp(nint state, int index, void* key);

    [LibraryImport(Library)]
    public static partial int lua_setmetatable(nint state, int index);

    /// <summary>
    /// The slot's value needs its `__close` metamethod before this call.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_toclose(nint state, int index);

    [LibraryImport(Library)]
    public static partial nint lua_newthread(nint state);

    [LibraryImport(Library)]
    public static partial void lua_xmove(nint from, nint to, int count);

    [LibraryImport(Library)]
    public static partial int lua_resume(nint thread, nint from, int arguments, int* results);

    [LibraryImport(Library)]
    public static partial int lua_gc(nint state, int what, int data);

    /// <summary>
    /// Pops the top value and returns its key in `table`; `InstallPrelude` thus stores its four
    /// results last to first.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_ref(nint state, int table);

    [LibraryImport(Library)]
    public static partial void luaL_unref(nint state, int table, int reference);

    [LibraryImport(Library)]
    public static partial void luaL_where(nint state, int level);
}
