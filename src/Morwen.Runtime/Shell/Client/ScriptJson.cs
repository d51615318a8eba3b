using System.Text.Json;
using System.Text.Json.Nodes;
using Morwen.Lua;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

/// <summary>
/// JSON as scripts read it: an object or array becomes a table (arrays from index 1), a whole number an
/// integer, any other number a float. A JSON null is nil, so an array keeps the hole where it stood.
/// </summary>
public static class ScriptJson
{
    /// <summary>Deeper nesting than the JSON reader itself accepts is cut off as nil.</summary>
    public const int MaxDepth = 64;

    public static LuaTable ToTable(LuaState env, JsonObject json) => ToTable(env, json, 0);

    private static LuaTable ToTable(LuaState env, JsonObject json, int depth)
    {
        var table = env.NewTable(0, json.Count);
        foreach (var (key, node) in json)
            if (ToValue(env, node, depth + 1) is { } value)
                table.Set(key, value);
        return table;
    }

    private static object? ToValue(LuaState env, JsonNode? node, int depth)
    {
        if (depth > MaxDepth)
            return null;
        switch (node)
        {
            case JsonObject json:
                return ToTable(env, json, depth);
            case JsonArray array:
                var list = env.NewTable(array.Count, 0);
                for (var i = 0; i < array.Count; i++)
                    if (ToValue(env, array[i], depth + 1) is { } item)
                        list.Set((long)(i + 1), item);
                return list;
            case JsonValue value:
                return Scalar(value);
            default:
                return null;
        }
    }

    private static object? Scalar(JsonValue value) =>
        value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => Number(value),
            _ => null,
        };

    // 64-bit ids keep every bit when they are read as integers, not through a double.
    private static object? Number(JsonValue value)
    {
        if (value.TryGetValue<long>(out var whole))
            return whole;
        if (!JsonValues.TryGetDouble(value, out var number))
            return null;
        return JsonValues.TryGetInteger(value, out var integer) ? (object)integer : number;
    }
}
