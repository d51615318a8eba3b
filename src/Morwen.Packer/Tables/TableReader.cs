/*
 * Turns one YAML table source into a TableSource: stored rows, the line of each UID, and the ids
 * that must name rows elsewhere. Read checks the outer shape and the UIDs, ReadRecord matches keys
 * to the fields of a RowShape, and ReadValue parses a scalar or goes back into ReadRecord for a
 * nested record. The TableSource is passed down so that a reference found at any depth lands in
 * one list. Those references are only collected here; TableCompiler checks them once every table
 * has been read. The first fault throws a PackError, so a caller gets a whole source or none.
 */
using System.Globalization;
using Morwen.Packer.Sources;
using Morwen.Packer.Texts;
using Morwen.Packer.Yaml;
using Morwen.Runtime.Scripting.Tables;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Tables;

/// <summary>
/// Reads one table source: a mapping whose one key, <c>rows</c>, lists the rows, each a mapping of field names
/// to values. Fields left out keep their defaults (0, false, empty text, empty list). Every fault names its line.
/// </summary>
internal static class TableReader
{
    public static TableSource Read(SourceFile file, TableEntry entry)
    {
        var path = file.Path;
        var root = YamlReading.LoadMapping(TextChecker.Decode(file.ReadBytes(), path), path);
        YamlReading.ExpectKeys(root, path, TableSource.RowsKey);
        var source = new TableSource(file, entry);
        var rows = YamlReading.Find(root, TableSource.RowsKey);
        // A missing or empty 'rows' is a table without rows, not a fault.
        if (rows is null or YamlScalarNode { Value: null or "" })
            return source;
        if (rows is not YamlSequenceNode list)
            throw new PackError(path, YamlReading.LineOf(rows), "'rows' must be a list of rows");
        // Values is keyed by the TableField itself, so the UID field is looked up once from the
        // shape and reused for every row.
        var uidField = entry.Shape.Find(nameof(Config_Sound.UID))!;
        foreach (var node in list.Children)
        {
            var row = ReadRecord(source, entry.Shape, node, "row");
            var line = YamlReading.LineOf(node);
            if (!row.Values.TryGetValue(uidField, out var value))
                throw new PackError(path, line, "a row needs a UID");
            // The value is a boxed int or long depending on the field's kind; converting widens
            // both to the long that Lines is keyed by.
            var uid = Convert.ToInt64(value, CultureInfo.InvariantCulture);
            // Zero must stay free: ReadValue treats an id of 0 or less as naming no row, so a row
            // with such a UID could not be referred to.
            if (uid <= 0)
                throw new PackError(path, line, $"UID must be above 0, not {uid}");
            if (source.Lines.TryGetValue(uid, out var first))
                throw new PackError(path, line, $"UID {uid} is already the row at line {first}");
            // Lines serves the duplicate check above and later TableCompiler's test of whether a
            // referenced id exists.
            source.Lines[uid] = line;
            source.Rows.Add(row);
        }
        return source;
    }

    /// <summary>
    /// Only authored fields enter the record; TableCompiler writes the default for a field that is
    /// absent. The last parameter is just the wording for the error message.
    /// </summary>
    private static StoredRecord ReadRecord(TableSource source, RowShape shape, YamlNode node, string what)
    {
        var path = source.File.Path;
        if (node is not YamlMappingNode map)
            throw new PackError(path, YamlReading.LineOf(node), $"a {what} must be a mapping of fields");
        var record = new StoredRecord();
        foreach (var (key, value) in map.Children)
        {
            var name = YamlReading.KeyName(key, path);
            var field =
                shape.Find(name)
                ?? throw new PackError(path, YamlReading.LineOf(key), $"{Describe(shape)} has no field '{name}'");
            record.Values[field] = field.IsArray ? ReadArray(source, field, value) : ReadValue(source, field, value);
        }
        return record;
    }

    private static List<object> ReadArray(TableSource source, TableField field, YamlNode node)
    {
        if (node is not YamlSequenceNode list)
            throw new PackError(source.File.Path, YamlReading.LineOf(node), $"'{field.Name}' must be a list");
        var values = new List<object>(list.Children.Count);
        foreach (var item in list.Children)
            values.Add(ReadValue(source, field, item));
        return values;
    }

    /// <summary>
    /// The runtime type of the result matters: TableCompiler.WriteValue expects int for Int32 and
    /// Enum, long for Int64, float for Float32, and writes the default for any other type without
    /// complaint.
    /// </summary>
    private static object ReadValue(TableSource source, TableField field, YamlNode node)
    {
        if (field.Kind == FieldKind.Record)
            return ReadRecord(source, field.Record, node, $"'{field.Name}'");
        var path = source.File.Path;
        var line = YamlReading.LineOf(node);
        var text = YamlReading.Text(node, field.Name, path);
        // The bool and text arms leave the switch without a common type, so each arm is boxed as
        // its own type and an int is not widened to long or float.
        object value = field.Kind switch
        {
            FieldKind.Int32 => int.TryParse(
                text,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var i
            )
                ? i
                : throw Wrong(path, line, field, "a 32-bit whole number", text),
            FieldKind.Int64 => long.TryParse(
                text,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var l
            )
                ? l
                : throw Wrong(path, line, field, "a 64-bit whole number", text),
            FieldKind.Float32 => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            && float.IsFinite(f)
                ? f
                : throw Wrong(path, line, field, "a number", text),
            FieldKind.Bool => text switch
            {
                "true" => true,
                "false" => false,
                _ => throw Wrong(path, line, field, "true or false", text),
            },
            FieldKind.Enum => EnumValue(field.ElementType, text)
                ?? throw Wrong(path, line, field, EnumNames(field), text),
            _ => text,
        };
        // Runs per value, so each list item is noted with its own line: [3, 0, 7] records 3 and 7,
        // while 0 means no row.
        if (field.RowsOf is { } target && Convert.ToInt64(value, CultureInfo.InvariantCulture) is > 0 and var id)
            source.References.Add(new RowReference(line, field.Name, id, target));
        return value;
    }

    /// <summary>An enumeration value by its name, or by a number within its named range.</summary>
    private static int? EnumValue(Type type, string text)
    {
        // Names match exactly, case included, and are tried before the text is read as a number.
        foreach (var name in Enum.GetNames(type))
        {
            if (name == text)
                return (int)Enum.Parse(type, name);
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return null;
        var values = (int[])Enum.GetValuesAsUnderlyingType(type);
        // Only the ends are checked, so gaps pass: with named values 0, 1 and 5, the number 3 is
        // accepted and 6 is not.
        return number >= values.Min() && number <= values.Max() ? number : null;
    }

    private static string EnumNames(TableField field) =>
        $"one of {string.Join(", ", Enum.GetNames(field.ElementType))}";

    /// <summary>
    /// A nested record type is named with its row class in front, so the message shows which table
    /// it belongs to.
    /// </summary>
    private static string Describe(RowShape shape) =>
        shape.Type.DeclaringType is { } row ? $"{row.Name}.{shape.Type.Name}" : shape.Type.Name;

    private static PackError Wrong(string path, int line, TableField field, string expected, string text) =>
        new(path, line, $"'{field.Name}' must be {expected}, not '{text}'");
}
