using System.Text.Json;
using Morwen.Packer.Sources;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Packer.Tables;

/// <summary>
/// Compiles the table sources (one file a table, named after it: <c>tables/Buff.yaml</c> for
/// <c>Config_Buff</c>) into stored table assets. All of them are read before any id is checked, so that a row
/// may name a row of any table, its own included.
/// </summary>
internal static class TableCompiler
{
    /// <summary>Row class names are the table name after this prefix.</summary>
    public const string RowClassPrefix = "Config_";

    /// <summary>The stored bytes of each good source, by source path; faults go to <paramref name="errors"/>.</summary>
    public static Dictionary<string, byte[]> Compile(List<SourceFile> files, List<PackError> errors)
    {
        var sources = new List<TableSource>();
        var byRowClass = new Dictionary<Type, TableSource>();
        // Ids into a table whose source is faulty are not checked: its rows are unknown, and it is reported already.
        var unread = new HashSet<Type>();
        foreach (var file in files)
        {
            var entry = TableCatalog.Find(RowClassPrefix + file.Stem);
            try
            {
                if (entry is null)
                    throw new PackError(file.Path, 0, $"no table is named '{file.Stem}' (expected one of: {Names()})");
                var source = TableReader.Read(file, entry);
                sources.Add(source);
                byRowClass[entry.RowType] = source;
            }
            catch (PackError e)
            {
                errors.Add(e);
                if (entry is not null)
                    unread.Add(entry.RowType);
            }
        }
        var faults = errors.Count;
        foreach (var source in sources)
        {
            foreach (var reference in source.References)
            {
                if (unread.Contains(reference.RowClass))
                    continue;
                if (
                    !byRowClass.TryGetValue(reference.RowClass, out var target)
                    || !target.Lines.ContainsKey(reference.Id)
                )
                    errors.Add(
                        new PackError(
                            source.File.Path,
                            reference.Line,
                            $"'{reference.Field}' {reference.Id} names no row of {reference.RowClass.Name}"
                        )
                    );
            }
        }
        var stored = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (errors.Count > faults)
            return stored;
        foreach (var source in sources)
            stored[source.File.Path] = Write(source);
        return stored;
    }

    /// <summary>The stored form: every field of every row in declaration order, so equal sources give equal bytes.</summary>
    private static byte[] Write(TableSource source)
    {
        var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            json.WriteNumber(TableAssetReader.FormatKey, TableAssetReader.Format);
            json.WriteString(TableAssetReader.TableKey, source.Entry.RowClass);
            json.WriteStartArray(TableAssetReader.RowsKey);
            foreach (var row in source.Rows)
                WriteRecord(json, source.Entry.Shape, row);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    private static void WriteRecord(Utf8JsonWriter json, RowShape shape, StoredRecord? record)
    {
        json.WriteStartObject();
        foreach (var field in shape.Fields)
        {
            json.WritePropertyName(field.Name);
            object? value = null;
            record?.Values.TryGetValue(field, out value);
            if (!field.IsArray)
            {
                WriteValue(json, field, value);
                continue;
            }
            json.WriteStartArray();
            if (value is List<object> items)
            {
                foreach (var item in items)
                    WriteValue(json, field, item);
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    /// <summary>One value, or the field's default when it was not authored.</summary>
    private static void WriteValue(Utf8JsonWriter json, TableField field, object? value)
    {
        switch (field.Kind)
        {
            case FieldKind.Int32 or FieldKind.Enum:
                json.WriteNumberValue(value is int i ? i : 0);
                break;
            case FieldKind.Int64:
                json.WriteNumberValue(value is long l ? l : 0L);
                break;
            case FieldKind.Float32:
                json.WriteNumberValue(value is float f ? f : 0f);
                break;
            case FieldKind.Bool:
                json.WriteBooleanValue(value is true);
                break;
            case FieldKind.Text:
                json.WriteStringValue(value as string ?? "");
                break;
            default:
                WriteRecord(json, field.Record, value as StoredRecord);
                break;
        }
    }

    private static string Names()
    {
        var names = new List<string>();
        foreach (var entry in TableCatalog.All)
            names.Add(entry.RowClass[RowClassPrefix.Length..]);
        return string.Join(", ", names);
    }
}
