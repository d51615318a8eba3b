using Morwen.Engine.Assets;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.UI.Views;

/// <summary>The window manager's services as the running game provides them.</summary>
internal sealed class RuntimeViewServices : IViewServices
{
    public static readonly RuntimeViewServices Instance = new();

    private RuntimeViewServices() { }

    // Without a bundle manager nothing can load: the answer is a missing asset.
    public void LoadTemplate(string path, Action<Template?> answer, bool isUnload)
    {
        if (NetSingle.GetSingle<NetExplorerMgr>() is { } explorer)
            explorer.LoadNoSync(path, answer, isUnload);
        else
            answer(null);
    }

    public void MustUnLoad(string path) => NetSingle.GetSingle<NetExplorerMgr>()?.MustUnLoad(path);

    public void UnLoad(string path) => NetSingle.GetSingle<NetExplorerMgr>()?.UnLoad(path);

    public NetViewMgr.IUIMgr? BootScripts()
    {
        NetLuaMgr.Instance.OnInit();
        NetDataMgr.Instance.OnInit();
        return NetLuaMgr.Instance.RequireNew<NetViewMgr.IUIMgr>("UIMgr", "UIMgr.New path is illegal!!!");
    }

    public void CollectGarbage() => NetLuaMgr.Instance.OnFullGameGc();
}
