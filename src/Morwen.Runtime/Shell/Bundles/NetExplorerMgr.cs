using System.Collections;
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Engine.Storage;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Shell.Bundles;

/// <summary>
/// The bundle manager: every asset the game loads at run time comes out of a bundle through it. It keeps the
/// table of open bundles with their reference counts, the dependency manifest and the asset caches, and a
/// downloaded copy of a bundle in <see cref="PatchPath"/> takes precedence over the shipped one.
/// </summary>
public sealed partial class NetExplorerMgr : Component
{
    /// <summary>The folder every single-asset path is relative to.</summary>
    public const string ExplorerPrefix = "Explorer/";

    /// <summary>The folder under the player folder that downloaded bundles go to.</summary>
    public const string PatchFolderName = "Res";

    private const int RequestMapCount = 16;
    private const int RequestMapCapacity = 20;
    private const int ManifestCapacity = 320;
    private const int DependencyPathCapacity = 400;
    private const int TableCapacity = 32;
    private const int RecycleCapacity = 320;
    private const int AssetCacheCapacity = 160;
    private const int RecordCapacity = 160;
    private const int BundleRecordCapacity = 16;
    private const int CreationCapacity = 16;
    private const int ScriptBundleCapacity = 400;

    /// <summary>
    /// The shipped bundles' folder that new managers start from: the pack the app runs. Empty until the app
    /// sets it, so that nothing is looked for in a folder nobody named.
    /// </summary>
    public static string ShippedFolder { get; set; } = "";

    private readonly Map<string, string[]> manifestMap = new(ManifestCapacity);
    private readonly Map<string, string> bundlePathMap = new(DependencyPathCapacity);
    private readonly Map<string, BundleLoadInfo> assetBundleMap = new(TableCapacity);
    private readonly Queue<BundleLoadInfo> BundleDataQueue = new(RecycleCapacity);
    private readonly Map<string, HashSet<string>> assteAssetReferenceMap = new();
    private readonly Map<string, EngineObject?> exploersMap = new(AssetCacheCapacity);
    private readonly Map<string, Map<string, EngineObject?>> bundleExploerMap = new(AssetCacheCapacity);
    private readonly Map<string, EngineObject[]> exploerMaps = new();
    private readonly Map<string, AssetInfo> assetInfoMap = new(RecordCapacity);
    private readonly Map<string, BundleInfo> bundleAssetMap = new(BundleRecordCapacity);
    private readonly Queue<AssetInfo> assetInfos = new(BundleRecordCapacity);
    private readonly Map<string, AssetBundle> LuaAssetBundles = new(ScriptBundleCapacity);
    private readonly Queue<AsyncCreateInfo> asyncCreateMap = new(CreationCapacity);
    private readonly NetCircularQueue<Map<string, BundleLoadInfo>> bundleCircularQueue = new(RequestMapCount);

    /// <summary>Counts taken by launch-bundle loads, per table key: only these are given back by their release.</summary>
    private readonly Map<string, int> launchCounts = new();

    private readonly TableAssetSource tableSource;

    public NetExplorerMgr() => tableSource = new TableAssetSource(new GameConfigBundle(this));

    /// <summary>The shipped bundles' folder; every bundle path is first formed under it.</summary>
    public string ResPath { get; set; } = "";

    /// <summary>The downloaded bundles' folder; a file there overrides the shipped bundle of the same name.</summary>
    public string PatchPath { get; set; } = "";

    /// <summary>The open table bundle.</summary>
    public AssetBundle? GameConfig { get; private set; }

    /// <summary>Entries of the bundle table, for checks of the counts.</summary>
    internal int TableCount => assetBundleMap.Count;

    protected override void Awake()
    {
        ResPath = ShippedFolder;
        PatchPath = Path.Join(PlayerFolder.Path, PatchFolderName);
        for (var i = 0; i < RequestMapCount; i++)
            bundleCircularQueue.Enquene(new Map<string, BundleLoadInfo>(RequestMapCapacity));
        TableSources.Current = tableSource;
    }

    protected override void OnDestroy()
    {
        if (TableSources.Current == tableSource)
            TableSources.Current = null;
    }

    /// <summary>The count of the table entry under a bundle key, or -1 when it has none.</summary>
    internal int CountOf(string bundleKey) =>
        assetBundleMap.TryGetValue(bundleKey, out var entry) ? entry.LoadCount : -1;

    private void StartRoutine(IEnumerator body) => GameLoop.Current.Routines.Start(body, SceneObject);
}
