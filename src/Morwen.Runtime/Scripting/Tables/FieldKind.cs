namespace Morwen.Runtime.Scripting.Tables;

/// <summary>What one table field holds, as the stored form and the table sources write it.</summary>
public enum FieldKind
{
    Int32,
    Int64,
    Float32,
    Bool,
    Text,

    /// <summary>A 32-bit enumeration, stored as its number and authored by name or number.</summary>
    Enum,

    /// <summary>A nested record, stored as an object of its own fields.</summary>
    Record,
}
