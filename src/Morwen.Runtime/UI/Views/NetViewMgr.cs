using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.UI.Views;

// CONTRACT: the members other areas call; the views area replaces this file.
public sealed partial class NetViewMgr : NetSingleton<NetViewMgr>
{
    /// <summary>Called once when loading completes, or each time a show finishes.</summary>
    public delegate void LoadCallback();

    /// <summary>The camera of the view canvas.</summary>
    public Camera? ViewCamera => throw new NotImplementedException();

    public void OnInit(Transform root) => throw new NotImplementedException();

    public void OnInitLua() => throw new NotImplementedException();

    public void ShowEx(int id, LoadCallback? callback, LoadCallback? finishback, params object?[] args) =>
        throw new NotImplementedException();

    public void Hide(int id) => throw new NotImplementedException();

    public void HideReleaseUI(int id) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public void OnRestView() => throw new NotImplementedException();
}
