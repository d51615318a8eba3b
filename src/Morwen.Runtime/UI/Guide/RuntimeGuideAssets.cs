using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.UI.Guide;

/// <summary>The guide's assets from the running game's bundles; without a bundle manager nothing arrives.</summary>
internal sealed class RuntimeGuideAssets : IGuideAssets
{
    public static readonly RuntimeGuideAssets Instance = new();

    private RuntimeGuideAssets() { }

    public void LoadTemplate(string path, Action<Template?> answer) =>
        NetSingle.GetSingle<NetExplorerMgr>()?.Load(path, answer, false);

    public void LoadSprite(string path, Action<Sprite?> answer) =>
        NetSingle.GetSingle<NetExplorerMgr>()?.Load(path, answer, true);
}
