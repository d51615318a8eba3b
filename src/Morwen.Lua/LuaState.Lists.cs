using Morwen.Lua.Native;

namespace Morwen.Lua;

// Lists cross as new sequence tables both ways: object arrays, arrays of exposed objects, integer and text lists.
// A two-dimensional array goes out only, as a table of rows.
public sealed unsafe partial class LuaState
{
    // A list crosses as a new sequence table, 1-based; scripts get a copy, not a view of the list.
    private void PushList<T>(IReadOnlyList<T> values)
    {
        var thread = current;
        LuaNative.lua_createtable(thread, values.Count, 0);
        for (var i = 0; i < values.Count; i++)
        {
            PushValue(values[i]);
            LuaNative.lua_rawseti(thread, -2, i + 1);
        }
    }

    /// <summary>The sequence part of the table at <paramref name="index"/> as values; null for nil.</summary>
    public static object?[]? ToValueArray(nint thread, int index)
    {
        if (LuaStack.TypeAt(thread, index) != LuaType.Table)
            return null;
        var state = FromThread(thread);
        var outer = state.Enter(thread);
        try
        {
            var values = new object?[(int)LuaNative.lua_rawlen(thread, index)];
            for (var i = 0; i < values.Length; i++)
            {
                LuaNative.lua_rawgeti(thread, index, i + 1);
                values[i] = state.PopValue();
            }
            return values;
        }
        finally
        {
            state.Leave(outer);
        }
    }

    /// <summary>The sequence part of the table at <paramref name="index"/> as objects of <typeparamref name="T"/>; others read as null.</summary>
    public static T?[]? ToObjectArray<T>(nint thread, int index)
        where T : class
    {
        if (ToValueArray(thread, index) is not { } values)
            return null;
        var objects = new T?[values.Length];
        for (var i = 0; i < values.Length; i++)
            objects[i] = values[i] as T;
        return objects;
    }

    // Row i, column j of the array is t[i + 1][j + 1].
    private void PushGrid(Array grid)
    {
        var thread = current;
        var rows = grid.GetLength(0);
        var columns = grid.GetLength(1);
        LuaNative.lua_createtable(thread, rows, 0);
        for (var i = 0; i < rows; i++)
        {
            LuaNative.lua_createtable(thread, columns, 0);
            for (var j = 0; j < columns; j++)
            {
                PushValue(grid.GetValue(i, j));
                LuaNative.lua_rawseti(thread, -2, j + 1);
            }
            LuaNative.lua_rawseti(thread, -2, i + 1);
        }
    }

    /// <summary>The sequence part of the table at <paramref name="index"/> as texts; null for nil or another value.</summary>
    public static List<string>? ToTextList(nint thread, int index)
    {
        if (ToValueArray(thread, index) is not { } values)
            return null;
        var texts = new List<string>(values.Length);
        foreach (var value in values)
        {
            if (value is not string text)
                return null;
            texts.Add(text);
        }
        return texts;
    }

    /// <summary>The sequence part of the table at <paramref name="index"/> as integers; null for nil or a non-integer.</summary>
    public static List<int>? ToIntegerList(nint thread, int index)
    {
        if (ToValueArray(thread, index) is not { } values)
            return null;
        var numbers = new List<int>(values.Length);
        foreach (var value in values)
        {
            if (value is not long number || number < int.MinValue || number > int.MaxValue)
                return null;
            numbers.Add((int)number);
        }
        return numbers;
    }
}
