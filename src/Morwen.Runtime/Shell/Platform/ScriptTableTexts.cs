using Morwen.Lua;

namespace Morwen.Runtime.Shell.Platform;

/// <summary>Reads the text keys and text values of a script table, the form that web forms and analytics take.</summary>
public static class ScriptTableTexts
{
    /// <summary>Adds every pair of <paramref name="table"/> whose key and value are both texts, in the table's order.</summary>
    public static void CopyInto(LuaTable? table, ICollection<KeyValuePair<string, string>> into)
    {
        if (table is not { IsOpen: true } || table.State.GetGlobal("next") is not LuaFunction next)
            return;
        object? key = null;
        while (true)
        {
            var step = next.Call(table, key);
            if (step.Length == 0 || step[0] is null)
                return;
            key = step[0];
            if (key is string name && step.Length > 1 && step[1] is string value)
                into.Add(new(name, value));
        }
    }

    /// <summary>The texts of a script list from index 1 up to its first gap; a value that is no text reads as "".</summary>
    public static string[] ListOf(LuaTable? table)
    {
        if (table is not { IsOpen: true })
            return [];
        var texts = new List<string>();
        for (long i = 1; table.Get(i) is { } value; i++)
            texts.Add(
                value as string
                    ?? System.Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)
                    ?? ""
            );
        return [.. texts];
    }
}
