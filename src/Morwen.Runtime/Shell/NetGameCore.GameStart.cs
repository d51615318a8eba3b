using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Crypto;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell;

// Game start: the launch calls it once its own update is done, to load the game's data and the login view.
public sealed partial class NetGameCore
{
    /// <summary>Text assets of the message definitions.</summary>
    public const string ProtoBundle = "Proto";

    /// <summary>The configuration tables' bundle.</summary>
    public const string ConfigBundle = "Serializer";

    /// <summary>The login view's object, loaded early and kept.</summary>
    public const string LoginViewPath = "View/Login/LoginView";

    /// <summary>Launch resources that must arrive before event 1: the launch view and the login view.</summary>
    public const int LaunchResourceCount = 2;

    public void OnGameStart()
    {
        var explorer = ExplorerMgr!;
        explorer.OnLoadAssetManifest();
        NetGameHead = NetGameHeadCode.Load();
        if (NetGameHead is not null)
            NetDataAes.OnInitKey(NetGameHead.HeadCodePassword);
        explorer.LoadAll<TextAsset>(ProtoBundle, null, unload: true, isOverride: true);
        explorer.OnLoadGameConfig(ConfigBundle, null);
    }

    public void OnLaunchLoadRes()
    {
        OnStartCore();
        ExplorerMgr!.Load<Template>(LoginViewPath, OnReadyWebRes, isUnload: false);
    }

    /// <summary>Shaders warmed up; from now on the restart events are heard.</summary>
    public void OnStartCore()
    {
        ExplorerMgr!.OnLoadShaderVariant();
        SubscribeRestart();
    }

    /// <summary>Counts one arrived launch resource; from the second on, each count raises event 1.</summary>
    public void OnReadyWebRes(EngineObject? obj)
    {
        LoadResNum += 1;
        if (LoadResNum >= LaunchResourceCount)
            NetEventDispatcher.Dispatch(NetEventType.GameDependencies);
    }
}
