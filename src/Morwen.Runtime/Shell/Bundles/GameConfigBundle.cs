using Morwen.Engine.Assets;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Shell.Bundles;

/// <summary>The table bundle as the tables see it: the manager's open table bundle, whatever copy it is.</summary>
internal sealed class GameConfigBundle(NetExplorerMgr manager) : ITableBundle
{
    public bool IsOpen => manager.GameConfig is { IsLive: true };

    public byte[]? ReadAsset(string assetName) =>
        manager.GameConfig is { IsLive: true } bundle ? bundle.LoadAsset<TextAsset>(assetName)?.Bytes : null;
}
