using System.Text.Json;
using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Scripting.Tables;

/// <summary>
/// Reads a stored table asset (JSON: <c>{"format":1,"table":"Config_Buff","rows":[…]}</c>) into the table
/// asset of its row class. A field missing from a stored row keeps its default; a field the row class does not
/// have, a value of the wrong kind or a table of another name makes the whole asset unreadable.
/// </summary>
public static class TableAssetReader
{
    public const int Format = 1;
    public const string FormatKey = "format";
    public const string TableKey = "table";
    public const string RowsKey = "rows";

    /// <summary>The table asset, or null (with a warning) when the bytes are not a stored table of this entry.</summary>
    public static ZuBaseDataSerializer? Read(TableEntry entry, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            var root = document.RootElement;
            if (root.GetProperty(FormatKey).GetInt32() != Format)
                throw new FormatException("an unknown format");
            if (root.GetProperty(TableKey).GetString() != entry.RowClass)
                throw new FormatException("rows of another table");
            var rows = root.GetProperty(RowsKey);
            var array = Array.CreateInstance(entry.RowType, rows.GetArrayLength());
            var i = 0;
            foreach (var row in rows.EnumerateArray())
                array.SetValue(ReadRecord(entry.Shape, row), i++);
            return entry.Wrap(array);
        }
        catch (Exception e)
            when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning($"table asset {entry.AssetName} is damaged: {e.Message}");
            return null;
        }
    }

    private static object ReadRecord(RowShape shape, JsonElement element)
    {
        var record = Activator.CreateInstance(shape.Type)!;
        foreach (var property in element.EnumerateObject())
        {
            var field =
                shape.Find(property.Name)
                ?? throw new FormatException($"{shape.Type.Name} has no field {property.Name}");
            field.Property.SetValue(record, ReadField(field, property.Value));
        }
        return record;
    }

    private static object ReadField(TableField field, JsonElement value)
    {
        if (!field.IsArray)
            return ReadValue(field, value);
        var array = Array.CreateInstance(field.ElementType, value.GetArrayLength());
        var i = 0;
        foreach (var item in value.EnumerateArray())
            array.SetValue(ReadValue(field, item), i++);
        return array;
    }

    private static object ReadValue(TableField field, JsonElement value) =>
        field.Kind switch
        {
            FieldKind.Int32 => value.GetInt32(),
            FieldKind.Int64 => value.GetInt64(),
            FieldKind.Float32 => value.GetSingle(),
            FieldKind.Bool => value.GetBoolean(),
            FieldKind.Text => value.GetString() ?? throw new FormatException($"{field.Name} is not text"),
            FieldKind.Enum => Enum.ToObject(field.ElementType, value.GetInt32()),
            _ => ReadRecord(field.Record, value),
        };
}
