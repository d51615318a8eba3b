using System.Reflection;

namespace Morwen.Runtime.Scripting.Tables;

/// <summary>
/// The stored fields of a row class or nested record, in declaration order, which is the authoring order: every
/// public settable property named "…Data". Worked out once per type, when a table is first read or packed.
/// </summary>
public sealed class RowShape
{
    private static readonly Dictionary<Type, RowShape> shapes = [];

    private RowShape(Type type)
    {
        Type = type;
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        // Reflection promises no order; metadata tokens follow the source.
        Array.Sort(properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var property in properties)
        {
            if (
                property.Name.Length > TableField.StoredSuffix.Length
                && property.Name.EndsWith(TableField.StoredSuffix, StringComparison.Ordinal)
                && property.SetMethod is { IsPublic: true }
            )
                Fields.Add(new TableField(property));
        }
    }

    public Type Type { get; }
    public List<TableField> Fields { get; } = [];

    public static RowShape Of(Type type)
    {
        if (!shapes.TryGetValue(type, out var shape))
            shapes[type] = shape = new RowShape(type);
        return shape;
    }

    public TableField? Find(string name)
    {
        foreach (var field in Fields)
        {
            if (field.Name == name)
                return field;
        }
        return null;
    }
}
