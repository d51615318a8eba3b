namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A window: its object, layers, release rule and preloads; keyed by the view id. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_View : NetBaseDataReader
{
    /// <summary>Row key; 64-bit.</summary>
    public long UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string PathData { get; init; } = "";

    public NetViewLayer ViewLayerData { get; init; }

    public NetViewLayer LogicLayerData { get; init; }

    public bool IsInitiativeExitData { get; init; }

    public int LayerIndexData { get; init; }

    public ZuUIReleaseType ReleaseTypeData { get; init; }

    /// <summary>Above 0: windows with the same value share one bundle.</summary>
    public int ShareIdData { get; init; }

    /// <summary>View ids loaded along with this window.</summary>
    [RowsOf(typeof(Config_View))]
    public int[] PreloadIdsData { get; init; } = [];

    public long UID => UIDData;
    public int ID => IDData;
    public string Path => PathData;
    public NetViewLayer ViewLayer => ViewLayerData;
    public NetViewLayer LogicLayer => LogicLayerData;
    public bool IsInitiativeExit => IsInitiativeExitData;
    public int LayerIndex => LayerIndexData;
    public ZuUIReleaseType ReleaseType => ReleaseTypeData;
    public int ShareId => ShareIdData;
    public int[] PreloadIds => PreloadIdsData;
}
