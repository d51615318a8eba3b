/*
 * Forwards script module loads and releases to the bundle manager, looked up afresh on each call
 * and never cached.
 */
using Morwen.Engine.Assets;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Scripting;

/// <summary>Module texts from the bundles, through the registered bundle manager.</summary>
public sealed class ExplorerModuleAssets : ILuaModuleAssets
{
    public static readonly ExplorerModuleAssets Instance = new();

    private ExplorerModuleAssets() { }

    /// <summary>
    /// With no manager registered, returns null and leaves path unchanged.
    /// </summary>
    public TextAsset? LoadLuaAsset(ref string path) =>
        NetSingle.GetSingle<NetExplorerMgr>()?.LoadLuaAsset<TextAsset>(ref path);

    /// <summary>
    /// Without a manager, nothing is released.
    /// </summary>
    public void UnLuaAsset(string path) => NetSingle.GetSingle<NetExplorerMgr>()?.UnLuaAsset(path);
}
