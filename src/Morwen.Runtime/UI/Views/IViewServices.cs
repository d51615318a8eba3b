using Morwen.Engine.Assets;

namespace Morwen.Runtime.UI.Views;

/// <summary>What the window manager needs of the bundles and of the script host, in one place.</summary>
internal interface IViewServices
{
    /// <summary>
    /// Loads the view template at an asset path below "Explorer/"; the answer may come within the call or in a
    /// later frame, null for a missing asset. <paramref name="isUnload"/> lets a later release unload it.
    /// </summary>
    void LoadTemplate(string path, Action<Template?> answer, bool isUnload);

    /// <summary>Releases the asset, and its bundle when nothing else holds it, whatever its unload flag.</summary>
    void MustUnLoad(string path);

    /// <summary>Releases the asset only when it was loaded with the unload flag.</summary>
    void UnLoad(string path);

    /// <summary>Boots the game and data modules, then makes the UI manager; null when "UIMgr.New" fails.</summary>
    NetViewMgr.IUIMgr? BootScripts();

    /// <summary>A full collection, at most once per throttle period.</summary>
    void CollectGarbage();
}
