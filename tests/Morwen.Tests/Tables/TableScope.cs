using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Tables;

/// <summary>Plugs a fake table bundle in for one test and leaves every table empty and unplugged after it.</summary>
internal sealed class TableScope : IDisposable
{
    public TableScope()
    {
        EmptyAll();
        Source = new TableAssetSource(Bundle);
        TableSources.Current = Source;
    }

    public FakeTableBundle Bundle { get; } = new();
    public TableAssetSource Source { get; }

    public void Dispose()
    {
        TableSources.Current = null;
        EmptyAll();
    }

    private static void EmptyAll() => TableCatalog.CleanAll();
}
