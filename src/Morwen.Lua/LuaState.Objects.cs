/*
 * Converts values between C# and Lua, and lends .NET objects to scripts as userdata. A userdata
 * holds just an int slot into `objects`; `slotOf` leads from the object back to its slot, and a
 * registry table caches userdata by slot, so an object pushed again while cached gives the same
 * userdata. RegisterClass must have listed a type, a base or an interface of it before an instance
 * is pushed. Once Lua collects a userdata, CollectObject can free its slot for reuse. PushValue
 * and ToValue choose the conversion by type and act on the current thread, which their static
 * overloads switch first.
 */
using System.Runtime.InteropServices;
using Morwen.Lua.Native;

namespace Morwen.Lua;

public sealed unsafe partial class LuaState
{
    /// <summary>Key that marks our metatables, so foreign userdata is never read as one of ours.</summary>
    private static readonly nint Marker = Marshal.AllocHGlobal(1);

    /// <summary>
    /// Registry references of the metatables by type. MetatableOf also adds types it matched
    /// through an interface, so a key here need not have been registered itself.
    /// </summary>
    private readonly Dictionary<Type, int> metatables = [];
    /// <summary>
    /// Indexed by slot. An entry is nulled when its slot is freed, and the list never shrinks, so
    /// the slots stored in live userdata keep their meaning.
    /// </summary>
    private readonly List<object?> objects = [];
    private readonly Stack<int> freeSlots = new();
    /// <summary>
    /// Compares by reference, so two objects that are Equal still get separate slots, and a
    /// changing hash code cannot lose an entry.
    /// </summary>
    private readonly Dictionary<object, int> slotOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Makes objects of <paramref name="type"/> reachable: instances get <paramref name="index"/> and
    /// <paramref name="newIndex"/> as metamethods, and global <paramref name="name"/> is a table whose reads and
    /// writes go to <paramref name="staticIndex"/> and <paramref name="staticNewIndex"/>.
    /// </summary>
    public void RegisterClass(
        Type type,
        string name,
        delegate* unmanaged<nint, int> index,
        delegate* unmanaged<nint, int> newIndex,
        delegate* unmanaged<nint, int> staticIndex,
        delegate* unmanaged<nint, int> staticNewIndex
    )
    {
        var top = Begin();
        try
        {
            // Room for five entries: the three metamethods, `__name` and the marker.
            LuaNative.lua_createtable(current, 0, 5);
            SetField("__index", index);
            SetField("__newindex", newIndex);
            SetField("__gc", &CollectObject);
            LuaStack.PushText(current, "__name");
            LuaStack.PushText(current, name);
            LuaNative.lua_rawset(current, -3);
            // SlotAt tests for a boolean under this key, so the value has to stay a boolean for
            // our userdata to be recognised.
            LuaStack.PushBoolean(current, true);
            LuaNative.lua_rawsetp(current, -2, (void*)Marker);
            // luaL_ref pops the metatable, which leaves the stack clear for the proxy.
            metatables[type] = LuaNative.luaL_ref(current, LuaNative.RegistryIndex);
            PushProxy(staticIndex, staticNewIndex);
            typeOfProxy[(nint)LuaNative.lua_topointer(current, -1)] = type;
            // The proxy is needed twice: luaL_ref pops this copy and SetGlobalRaw the other. The
            // registry reference also keeps the proxy alive if a script overwrites the global, so
            // the address used as key in `typeOfProxy` is not reused for another table.
            LuaNative.lua_pushvalue(current, -1);
            proxyOfType[type] = LuaNative.luaL_ref(current, LuaNative.RegistryIndex);
            SetGlobalRaw(name);
        }
        finally
        {
            // Restores the stack height even when a step above throws halfway.
            LuaNative.lua_settop(current, top);
        }
    }

    /// <summary>Publishes global <paramref name="name"/> as a read-only table of named integers.</summary>
    public void RegisterEnum(string name, ReadOnlySpan<string> names, ReadOnlySpan<long> values)
    {
        var top = Begin();
        try
        {
            // This table becomes the metatable; the named integers sit in a second table under its
            // `__index`.
            LuaNative.lua_createtable(current, 0, 2);
            LuaStack.PushText(current, "__index");
            LuaNative.lua_createtable(current, 0, names.Length);
            for (var i = 0; i < names.Length; i++)
            {
                // `names` and `values` pair up by position, so `values` needs at least as many
                // entries as `names`.
                LuaStack.PushText(current, names[i]);
                LuaStack.PushInteger(current, values[i]);
                LuaNative.lua_rawset(current, -3);
            }
            LuaNative.lua_rawset(current, -3);
            SetField("__newindex", &RefuseWrite);
            // The published table itself stays empty, because Lua consults `__newindex` only for
            // absent keys; with the names stored directly in it, assigning to an existing one
            // would bypass RefuseWrite. The rotate puts the metatable back on top, where
            // lua_setmetatable expects it.
            LuaNative.lua_createtable(current, 0, 0);
            LuaNative.lua_rotate(current, -2, 1);
            LuaNative.lua_setmetatable(current, -2);
            SetGlobalRaw(name);
        }
        finally
        {
            LuaNative.lua_settop(current, top);
        }
    }

    /// <summary>
    /// Leaves one new table on the stack. It is kept empty so that ordinary reads and writes miss
    /// and reach the two metamethods.
    /// </summary>
    private void PushProxy(delegate* unmanaged<nint, int> index, delegate* unmanaged<nint, int> newIndex)
    {
        LuaNative.lua_createtable(current, 0, 0);
        LuaNative.lua_createtable(current, 0, 2);
        SetField("__index", index);
        SetField("__newindex", newIndex);
        LuaNative.lua_setmetatable(current, -2);
    }

    /// <summary>
    /// Expects the target table on top. Key and function go above it, which puts the table at -3,
    /// and the raw set pops both.
    /// </summary>
    private void SetField(string key, delegate* unmanaged<nint, int> function)
    {
        LuaStack.PushText(current, key);
        LuaNative.lua_pushcclosure(current, function, 0);
        LuaNative.lua_rawset(current, -3);
    }

    /// <summary>Pushes <paramref name="value"/> as the userdata of its exposed class (the nearest registered base).</summary>
    public static void PushObject(nint thread, object? value)
    {
        if (value is null)
        {
            LuaNative.lua_pushnil(thread);
            return;
        }
        FromThread(thread).PushObjectOn(thread, value);
    }

    /// <summary>
    /// The metatable of the nearest listed class of <paramref name="made"/>, else of a listed interface it implements
    /// (remembered for the type, as that search allocates).
    /// </summary>
    private int MetatableOf(Type made)
    {
        // Walks from the type itself up to its bases, so a registered class wins over any
        // interface.
        for (var type = made; type is not null; type = type.BaseType)
            if (metatables.TryGetValue(type, out var metatable))
                return metatable;
        // If several interfaces are registered, the first one GetInterfaces returns decides. The
        // result is stored under the concrete type, so the loop above finds it at the next push.
        foreach (var face in made.GetInterfaces())
            if (metatables.TryGetValue(face, out var metatable))
                return metatables[made] = metatable;
        throw new LuaBindingException($"{made.Name} is not reachable from scripts");
    }

    private void PushObjectOn(nint thread, object value)
    {
        // Looked up first, so an unregistered type throws before a slot is taken or the stack
        // changes.
        var metatable = MetatableOf(value.GetType());
        if (slotOf.TryGetValue(value, out var slot))
        {
            LuaNative.lua_rawgeti(thread, LuaNative.RegistryIndex, userdataCacheRef);
            if (LuaNative.lua_rawgeti(thread, -1, slot) == (int)LuaType.UserData)
            {
                // The stack holds cache, userdata; swapping them and popping one leaves just the
                // userdata.
                LuaNative.lua_rotate(thread, -2, 1);
                LuaNative.lua_settop(thread, -2);
                return;
            }
            // Pops the cache and the missing entry. The object keeps its slot and gets a new
            // userdata for it below.
            LuaNative.lua_settop(thread, -3);
        }
        else
        {
            // Reuses a freed slot before growing: with three entries and slot 1 free it takes 1,
            // with none free it takes 3, which equals Count and therefore appends.
            slot = freeSlots.Count > 0 ? freeSlots.Pop() : objects.Count;
            if (slot == objects.Count)
                objects.Add(value);
            else
                objects[slot] = value;
            slotOf[value] = slot;
        }
        *(int*)LuaNative.lua_newuserdatauv(thread, sizeof(int), 0) = slot;
        LuaNative.lua_rawgeti(thread, LuaNative.RegistryIndex, metatable);
        LuaNative.lua_setmetatable(thread, -2);
        // Caches the new userdata under its slot. The copy is consumed by the set and the cache
        // popped, so the userdata alone remains.
        LuaNative.lua_rawgeti(thread, LuaNative.RegistryIndex, userdataCacheRef);
        LuaNative.lua_pushvalue(thread, -2);
        LuaNative.lua_rawseti(thread, -2, slot);
        LuaNative.lua_settop(thread, -2);
    }

    /// <summary>The object behind our userdata at <paramref name="index"/>; null for anything else.</summary>
    public static object? ToObject(nint thread, int index)
    {
        var slot = SlotAt(thread, index);
        return slot < 0 ? null : FromThread(thread).objects[slot];
    }

    private static int SlotAt(nint thread, int index)
    {
        // lua_getmetatable pushes nothing when it returns 0, so this early return leaves the stack
        // balanced.
        if (
            LuaNative.lua_type(thread, index) != (int)LuaType.UserData
            || LuaNative.lua_getmetatable(thread, index) == 0
        )
            return -1;
        var ours = LuaNative.lua_rawgetp(thread, -1, (void*)Marker) == (int)LuaType.Boolean;
        // Drops the marker value and the metatable before `index` is used again, so that a
        // relative index such as -1 still means the userdata.
        LuaNative.lua_settop(thread, -3);
        return ours ? *(int*)LuaNative.lua_touserdata(thread, index) : -1;
    }

    [UnmanagedCallersOnly]
    private static int CollectObject(nint thread)
    {
        try
        {
            var slot = SlotAt(thread, 1);
            if (slot < 0)
                return 0;
            var state = FromThread(thread);
            // A newer userdata may already stand for the same object (made after the cache let go of this one).
            LuaNative.lua_rawgeti(thread, LuaNative.RegistryIndex, state.userdataCacheRef);
            // Say userdata A of slot 4 left the cache and the object was pushed again as B. When A
            // is finalised with B cached, the entry differs from A, and slot 4 must stay with B.
            var replaced =
                LuaNative.lua_rawgeti(thread, -1, slot) == (int)LuaType.UserData
                && LuaNative.lua_rawequal(thread, -1, 1) == 0;
            LuaNative.lua_settop(thread, 1);
            if (replaced)
                return 0;
            var value = state.objects[slot];
            // Clearing both maps lets .NET collect the object; the slot is offered for reuse only
            // after that.
            if (value is not null)
                state.slotOf.Remove(value);
            state.objects[slot] = null;
            state.freeSlots.Push(slot);
            return 0;
        }
        catch (Exception e)
        {
            // An exception must not escape an unmanaged callback, so it is turned into a Lua
            // error.
            return LuaErrors.Raise(thread, e);
        }
    }

    /// <summary>
    /// Argument 2 of `__newindex` is the key. ToText does not convert numbers, so writing to `[1]`
    /// reports '?'.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int RefuseWrite(nint thread) =>
        LuaErrors.Raise(thread, $"'{LuaStack.ToText(thread, 2) ?? "?"}' is read-only");

    /// <summary>Pushes any value a binding may hand to Lua; other .NET types must be exposed classes.</summary>
    internal void PushValue(object? value)
    {
        var thread = current;
        // Order matters: byte arrays become Lua strings before the array cases are tried, and
        // delegates are settled before the default could treat them as exposed objects.
        switch (value)
        {
            case null:
                LuaNative.lua_pushnil(thread);
                break;
            case bool flag:
                LuaStack.PushBoolean(thread, flag);
                break;
            case string text:
                LuaStack.PushText(thread, text);
                break;
            case byte[] bytes:
                LuaStack.PushBytes(thread, bytes);
                break;
            case int or long or short or sbyte or byte or ushort or uint:
                LuaStack.PushInteger(thread, Convert.ToInt64(value));
                break;
            // Keeps the 64 bits and may change the sign: ulong.MaxValue arrives as -1, where
            // Convert.ToInt64 would throw.
            case ulong id:
                LuaStack.PushInteger(thread, unchecked((long)id));
                break;
            case float or double:
                LuaStack.PushNumber(thread, Convert.ToDouble(value));
                break;
            case Enum:
                LuaStack.PushInteger(thread, Convert.ToInt64(value));
                break;
            case LuaHandle handle:
                handle.Push();
                break;
            // Array covariance brings arrays of any reference type here, such as string[]; an
            // int[] does not match.
            case object?[] values:
                PushList(values);
                break;
            case List<int> numbers:
                PushList(numbers);
                break;
            case List<string> texts:
                PushList(texts);
                break;
            case Array { Rank: 2 } grid:
                PushGrid(grid);
                break;
            // A delegate that was not made over a script function fails this guard and falls to
            // the throwing case below.
            case Delegate made when TryGetAdapted(made, out var function):
                function.Push();
                break;
            case Delegate:
                throw new LuaBindingException("only functions that came from scripts can be handed back to them");
            default:
                PushObjectOn(thread, value);
                break;
        }
    }

    /// <summary>The value at <paramref name="index"/> as C# sees it: integers as long, numbers as double.</summary>
    internal object? ToValue(int index) =>
        LuaStack.TypeAt(current, index) switch
        {
            LuaType.Boolean => LuaStack.ToBoolean(current, index),
            LuaType.Number => LuaStack.IsInteger(current, index)
                ? (object)LuaStack.ToInteger(current, index)
                : LuaStack.ToNumber(current, index),
            LuaType.String => LuaStack.ToText(current, index),
            LuaType.Table => ToHandle(index, LuaType.Table),
            LuaType.Function => ToHandle(index, LuaType.Function),
            LuaType.UserData => ToObject(current, index),
            _ => null,
        };

    /// <summary>The value at <paramref name="index"/> of <paramref name="thread"/>, as <see cref="ToValue(int)"/> gives it.</summary>
    public static object? ToValue(nint thread, int index)
    {
        var state = FromThread(thread);
        // ToHandle and the other instance helpers work on `current`, so the given thread has to be
        // current during the conversion; the finally block switches back even if it throws.
        var outer = state.Enter(thread);
        try
        {
            return state.ToValue(index);
        }
        finally
        {
            state.Leave(outer);
        }
    }

    /// <summary><paramref name="count"/> values from <paramref name="index"/> on, for a trailing parameter list.</summary>
    public static object?[] ToValues(nint thread, int index, int count)
    {
        // A negative count gives an empty array. With index 3 and count 2 it reads positions 3 and
        // 4; ToValue leaves the stack height unchanged, so these stay put.
        var values = new object?[Math.Max(0, count)];
        for (var i = 0; i < values.Length; i++)
            values[i] = ToValue(thread, index + i);
        return values;
    }

    /// <summary>Pushes any value a binding may hand to Lua onto <paramref name="thread"/>.</summary>
    public static void PushValue(nint thread, object? value)
    {
        var state = FromThread(thread);
        var outer = state.Enter(thread);
        try
        {
            state.PushValue(value);
        }
        finally
        {
            state.Leave(outer);
        }
    }

    private object? PopValue()
    {
        // Converted before the pop, while the stack still keeps the value alive; a function or
        // table then lives on through its handle's own registry reference.
        var value = ToValue(-1);
        LuaNative.lua_settop(current, -2);
        return value;
    }
}
