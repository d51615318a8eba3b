using System.Buffers;
using System.Text;
using Morwen.Lua.Native;

namespace Morwen.Lua;

/// <summary>
/// Reading and pushing plain values; used by the generated stubs. Texts cross as UTF-8. Nothing here can reach a
/// metamethod or raise a Lua error.
/// </summary>
public static unsafe class LuaStack
{
    /// <summary>Texts up to this many UTF-8 bytes are encoded on the stack, not in a rented buffer.</summary>
    private const int StackTextBytes = 256;

    public static LuaType TypeAt(nint thread, int index) => (LuaType)LuaNative.lua_type(thread, index);

    public static int Top(nint thread) => LuaNative.lua_gettop(thread);

    public static void SetTop(nint thread, int top) => LuaNative.lua_settop(thread, top);

    public static bool IsInteger(nint thread, int index) => LuaNative.lua_isinteger(thread, index) != 0;

    /// <summary>The text at <paramref name="index"/>, or null unless it is a string (numbers are not converted).</summary>
    public static string? ToText(nint thread, int index)
    {
        if (LuaNative.lua_type(thread, index) != (int)LuaType.String)
            return null;
        nuint length;
        var bytes = LuaNative.lua_tolstring(thread, index, &length);
        return Encoding.UTF8.GetString(bytes, (int)length);
    }

    /// <summary>The raw bytes of the string at <paramref name="index"/>, empty unless it is one; valid while it stays on the stack.</summary>
    public static ReadOnlySpan<byte> Bytes(nint thread, int index)
    {
        if (LuaNative.lua_type(thread, index) != (int)LuaType.String)
            return default;
        nuint length;
        var bytes = LuaNative.lua_tolstring(thread, index, &length);
        return new ReadOnlySpan<byte>(bytes, (int)length);
    }

    public static byte[]? ToByteArray(nint thread, int index) =>
        TypeAt(thread, index) == LuaType.String ? Bytes(thread, index).ToArray() : null;

    public static long ToInteger(nint thread, int index) => LuaNative.lua_tointegerx(thread, index, null);

    public static double ToNumber(nint thread, int index) => LuaNative.lua_tonumberx(thread, index, null);

    public static bool ToBoolean(nint thread, int index) => LuaNative.lua_toboolean(thread, index) != 0;

    /// <summary>True when the value is a number with an integral value (an integer, or a float such as 3.0).</summary>
    public static bool IsIntegral(nint thread, int index)
    {
        int ok;
        LuaNative.lua_tointegerx(thread, index, &ok);
        return ok != 0;
    }

    public static void PushNil(nint thread) => LuaNative.lua_pushnil(thread);

    public static void PushInteger(nint thread, long value) => LuaNative.lua_pushinteger(thread, value);

    public static void PushNumber(nint thread, double value) => LuaNative.lua_pushnumber(thread, value);

    public static void PushBoolean(nint thread, bool value) => LuaNative.lua_pushboolean(thread, value ? 1 : 0);

    public static void PushText(nint thread, string? text)
    {
        if (text is null)
        {
            LuaNative.lua_pushnil(thread);
            return;
        }
        var count = Encoding.UTF8.GetByteCount(text);
        if (count <= StackTextBytes)
        {
            Span<byte> buffer = stackalloc byte[count];
            Encoding.UTF8.GetBytes(text, buffer);
            PushBytes(thread, buffer);
            return;
        }
        var rented = ArrayPool<byte>.Shared.Rent(count);
        try
        {
            Encoding.UTF8.GetBytes(text, rented);
            PushBytes(thread, rented.AsSpan(0, count));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    public static void PushBytes(nint thread, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* data = bytes)
            LuaNative.lua_pushlstring(thread, data, (nuint)bytes.Length);
    }

    public static void PushByteArray(nint thread, byte[]? bytes)
    {
        if (bytes is null)
            LuaNative.lua_pushnil(thread);
        else
            PushBytes(thread, bytes);
    }

    public static void PushFunction(nint thread, delegate* unmanaged<nint, int> function) =>
        LuaNative.lua_pushcclosure(thread, function, 0);

    /// <summary>Makes room for <paramref name="count"/> more values; false when the stack cannot grow.</summary>
    public static bool Reserve(nint thread, int count) => LuaNative.lua_checkstack(thread, count) != 0;
}
