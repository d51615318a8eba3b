using Morwen.Packer.Sources;
using Morwen.Runtime.Scripting.Tables;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Tables;

/// <summary>One table's YAML source, read into stored values and the references it makes to other rows.</summary>
internal sealed class TableSource(SourceFile file, TableEntry entry)
{
    public SourceFile File { get; } = file;
    public TableEntry Entry { get; } = entry;

    /// <summary>Each row's stored values, in authoring order.</summary>
    public List<StoredRecord> Rows { get; } = [];

    /// <summary>UID to the line of the row that holds it.</summary>
    public Dictionary<long, int> Lines { get; } = [];

    public List<RowReference> References { get; } = [];

    /// <summary>The source's one key: the list of rows.</summary>
    public const string RowsKey = "rows";
}
