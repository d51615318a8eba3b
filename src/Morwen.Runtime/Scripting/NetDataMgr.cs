using Morwen.Engine.Diagnostics;
using Morwen.Lua;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Scripting;

/// <summary>
/// The bridge to the script data manager and the two shared script tables that native code fills before it
/// sends an event. Every call or write into a closed environment does nothing: the binding and the tables of
/// the last boot are kept over a teardown, but they answer only while their environment is open.
/// </summary>
public sealed partial class NetDataMgr : NetSingleton<NetDataMgr>
{
    public const string DataModule = "DataMgr";

    private IData? dataMgr;

    /// <summary>The environment <see cref="dataMgr"/> lives in.</summary>
    private LuaState? dataEnv;

    private LuaTable? skillData;
    private LuaTable? animationData;

    /// <summary>Only scripts read and write it.</summary>
    public int InitialVipLevel { get; set; }

    /// <summary>The shared script table of data id 101 (skill, buff and unit notices); null once its environment is closed.</summary>
    public LuaTable? SkillData
    {
        get => Open(skillData);
        set => skillData = value;
    }

    /// <summary>The shared script table of data id 102 (animation events); null once its environment is closed.</summary>
    public LuaTable? AnimationData
    {
        get => Open(animationData);
        set => animationData = value;
    }

    /// <summary>Boots the data manager: "DataMgr", its <c>OnInit</c>, and the shared tables it hands out.</summary>
    public override void OnInit()
    {
        var host = NetLuaMgr.Instance;
        if (host.RequireNew<IData>(DataModule, "DataMgr.New path is illegal!!!") is not { } made)
            return;
        dataMgr = made;
        dataEnv = host.LuaEnv;
        made.OnInit();
        skillData = made.GetData((int)DataID.SkillAssociation) as LuaTable;
        animationData = made.GetData((int)DataID.AnimationEventNotice) as LuaTable;
    }

    /// <summary>The teardown's call: the script side clears its data; its error is logged and the teardown goes on.</summary>
    public void ResetData()
    {
        if (Bound() is not { } data)
            return;
        try
        {
            data.ResetData();
        }
        catch (Exception e)
        {
            Log.Error("DataMgr.ResetData failed", e);
        }
    }

    /// <summary>Hands a script's value to the script data manager; nil included, so scripts can clear an entry.</summary>
    public void SetData(int id, object? value) => Bound()?.SetData(id, value);

    public object? GetDataAsset(int id) => Bound()?.GetData(id);

    public object? GetDataAsset(DataID id) => GetDataAsset((int)id);

    private IData? Bound() => dataEnv is { IsOpen: true } ? dataMgr : null;

    private static LuaTable? Open(LuaTable? table) => table is { IsOpen: true } ? table : null;
}
