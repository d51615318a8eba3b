using Morwen.Engine.Assets;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Runtime.Shell.Platform;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Platform;

/// <summary>A root object over an empty pack, which makes the bridge at start-up with the given host.</summary>
internal static class BridgeWorld
{
    public static NetMobileHandler Boot(TestGame game, IPhoneHost? host)
    {
        PlatformServices.Host = host;
        NetExplorerMgr.ShippedFolder = game.PlayerFolderPath;
        if (!BuiltinResources.Contains(NetGameHeadCode.AssetName))
            BuiltinResources.Register(
                NetGameHeadCode.AssetName,
                new TextAsset(NetGameHeadCode.AssetName, new NetGameHeadCode { HeadCodePassword = "k" }.ToJson())
            );
        var root = game.Create("Root");
        var viewRoot = game.Create("ViewRoot");
        var canvas = game.Create("Canvas");
        var loading = game.Create("Loading");
        viewRoot.Transform.SetParent(root.Transform);
        canvas.Transform.SetParent(viewRoot.Transform);
        loading.Transform.SetParent(canvas.Transform);
        root.AddComponent<NetGameCore>();
        return NetMobileHandler.Instance ?? throw new InvalidOperationException("the root object made no bridge");
    }
}
