using Morwen.Lua;

namespace Morwen.Runtime.Battle.Entities;

/// <summary>
/// A script's attribute table read as integer keys to numbers, in the table's own order. Entries whose key is
/// no integer or whose value is no finite number are left out, so a wrong key or a bad value reads as 0.
/// </summary>
public sealed class NetAttributeTable
{
    private readonly List<long> keys = [];
    private readonly List<double> values = [];
    private readonly Dictionary<long, int> slotOf = [];

    /// <summary>Scratch table that the script-facing loads fill; valid until the next load.</summary>
    internal static readonly NetAttributeTable Scratch = new();

    /// <summary>Number of entries kept.</summary>
    public int Count => keys.Count;

    public long KeyAt(int index) => keys[index];

    public double ValueAt(int index) => values[index];

    public void Clear()
    {
        keys.Clear();
        values.Clear();
        slotOf.Clear();
    }

    /// <summary>Stores a value; a key given again keeps its place and takes the new value. Non-finite values read 0.</summary>
    public NetAttributeTable Set(long key, double value)
    {
        if (!double.IsFinite(value))
            value = 0;
        if (slotOf.TryGetValue(key, out var slot))
        {
            values[slot] = value;
            return this;
        }
        slotOf.Add(key, keys.Count);
        keys.Add(key);
        values.Add(value);
        return this;
    }

    public bool Contains(long key) => slotOf.ContainsKey(key);

    /// <summary>The value at <paramref name="key"/> as a 64-bit float; 0 when missing.</summary>
    public double ReadDouble(long key) => slotOf.TryGetValue(key, out var slot) ? values[slot] : 0;

    /// <summary>The value truncated toward zero into 64 bits (saturating); 0 when missing.</summary>
    public long ReadLong(long key) => ToLong(ReadDouble(key));

    /// <summary>The low 32 bits of <see cref="ReadLong"/>; 0 when missing.</summary>
    public int ReadInt(long key) => unchecked((int)ReadLong(key));

    /// <summary>The value in single precision; 0 when missing.</summary>
    public float ReadFloat(long key) => (float)ReadDouble(key);

    /// <summary>The sequence length: the largest n such that keys 1 to n are all present (0 for none).</summary>
    public int Length
    {
        get
        {
            var n = 0;
            while (slotOf.ContainsKey(n + 1))
                n++;
            return n;
        }
    }

    /// <summary>Truncation toward zero that stays inside the 64-bit range.</summary>
    public static long ToLong(double value)
    {
        if (!double.IsFinite(value))
            return 0;
        if (value >= long.MaxValue)
            return long.MaxValue;
        if (value <= long.MinValue)
            return long.MinValue;
        return (long)value;
    }

    /// <summary>
    /// Fills <paramref name="into"/> from a script table in its iteration order; a closed or missing table
    /// gives an empty one. Returns <paramref name="into"/>.
    /// </summary>
    public static NetAttributeTable FromScript(LuaTable? table, NetAttributeTable into)
    {
        into.Clear();
        if (table is not { IsOpen: true } || table.State.GetGlobal("next") is not LuaFunction next)
            return into;
        object? key = null;
        while (true)
        {
            var step = next.Call(table, key);
            if (step.Length == 0 || step[0] is null)
                return into;
            key = step[0];
            if (TryInteger(key, out var index) && step.Length > 1 && TryNumber(step[1], out var number))
                into.Set(index, number);
        }
    }

    private static bool TryInteger(object? key, out long index)
    {
        switch (key)
        {
            case long l:
                index = l;
                return true;
            case int i:
                index = i;
                return true;
            case double d when double.IsFinite(d) && Math.Floor(d) == d && Math.Abs(d) < long.MaxValue:
                index = (long)d;
                return true;
            default:
                index = 0;
                return false;
        }
    }

    private static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case long l:
                number = l;
                return true;
            case int i:
                number = i;
                return true;
            case double d:
                number = d;
                return true;
            case float f:
                number = f;
                return true;
            default:
                number = 0;
                return false;
        }
    }
}
