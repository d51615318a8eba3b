using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Packer.Tables;

/// <summary>A row or nested record: each authored field's value, by field.</summary>
internal sealed class StoredRecord
{
    public Dictionary<TableField, object> Values { get; } = [];
}
