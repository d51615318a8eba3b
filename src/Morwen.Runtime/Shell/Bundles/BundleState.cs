using System.Runtime.CompilerServices;
using Morwen.Engine.Assets.Decoding;
using Morwen.Engine.Timing;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Shell.Bundles;

/// <summary>
/// Joins the bundle side to the process: the stored-table entry kind, and a reset that unplugs and empties the
/// tables, so a second game in one process never reads the first one's rows.
/// </summary>
internal static class BundleState
{
#pragma warning disable CA2255 // On purpose: bundles may be opened before any manager exists.
    [ModuleInitializer]
    internal static void Join()
    {
        AssetDecoders.Register(StoredTableDecoder.Extension, new StoredTableDecoder());
        ProcessState.AddReset(Reset);
    }
#pragma warning restore CA2255

    private static void Reset()
    {
        TableSources.Current = null;
        TableCatalog.CleanAll();
        NetExplorerMgr.ShippedFolder = "";
    }
}
