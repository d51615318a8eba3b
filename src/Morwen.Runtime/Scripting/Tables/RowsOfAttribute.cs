namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Marks a field (or array of ids) whose positive values are UIDs of rows of another table; the packer
/// refuses an id that names no row there.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RowsOfAttribute(Type rowClass) : Attribute
{
    public Type RowClass { get; } = rowClass;
}
