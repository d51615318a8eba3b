using System.Reflection;

namespace Morwen.Runtime.Scripting.Tables;

/// <summary>One field of a row or nested record: its name (the property without "Data"), kind and target.</summary>
public sealed class TableField
{
    public const string StoredSuffix = "Data";

    internal TableField(PropertyInfo property)
    {
        Property = property;
        Name = property.Name[..^StoredSuffix.Length];
        var type = property.PropertyType;
        IsArray = type.IsArray;
        ElementType = IsArray ? type.GetElementType()! : type;
        Kind = KindOf(ElementType, property);
        RowsOf = property.GetCustomAttribute<RowsOfAttribute>()?.RowClass;
    }

    public string Name { get; }
    public PropertyInfo Property { get; }
    public FieldKind Kind { get; }
    public bool IsArray { get; }

    /// <summary>The type of one value: the array's element type for arrays.</summary>
    public Type ElementType { get; }

    /// <summary>The row class whose UIDs this field's positive values name, or null.</summary>
    public Type? RowsOf { get; }

    /// <summary>The shape of a nested record's fields.</summary>
    public RowShape Record => RowShape.Of(ElementType);

    private static FieldKind KindOf(Type type, PropertyInfo property)
    {
        if (type == typeof(int))
            return FieldKind.Int32;
        if (type == typeof(long))
            return FieldKind.Int64;
        if (type == typeof(float))
            return FieldKind.Float32;
        if (type == typeof(bool))
            return FieldKind.Bool;
        if (type == typeof(string))
            return FieldKind.Text;
        if (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int))
            return FieldKind.Enum;
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
            return FieldKind.Record;
        throw new InvalidOperationException($"{property.DeclaringType?.Name}.{property.Name} has no stored kind");
    }
}
