using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Guide;

/// <summary>
/// Persistent pointing hints on named view nodes, apart from steps: shown and hidden with their view, attached
/// again when it is rebuilt, loaded again after an unload, and hidden when the player taps them.
/// </summary>
public sealed partial class NetViewGesturesMgr
{
    private readonly Dictionary<int, Dictionary<string, GesturesData>> m_Gestures = [];

    /// <summary>Adds a hint, or shows again one already known for the node.</summary>
    public void OnAddGestures(int viewId, string? path, int gestures)
    {
        path ??= "";
        if (!m_Gestures.TryGetValue(viewId, out var hints))
            m_Gestures[viewId] = hints = [];
        var viewRoot = NetViewMgr.Instance.GetViewTransform(viewId);
        if (hints.TryGetValue(path, out var data))
        {
            data.Active = true;
            if (data.Gid == 0)
                return;
            if (viewRoot is not null && NetGuideViewHelp.NodeAt(viewRoot, path) is UiRect node && node != data.Root)
            {
                data.NodeTrans?.SetParent(node, keepWorld: false);
                data.Root = node;
            }
            Switch(viewId, data, true);
            return;
        }
        data = new GesturesData
        {
            Active = true,
            RootPath = path,
            Gestures = gestures,
        };
        hints[path] = data;
        if (viewRoot is not null)
            OnGenerateGestures(viewId, gestures, path, data);
    }

    private static void OnGenerateGestures(int viewId, int gestures, string path, GesturesData data)
    {
        if (gestures <= 0)
            return;
        data.IsLoad = true;
        NetViewMgr.Instance.OnLoadViewEffect(
            viewId,
            gestures,
            path,
            (gid, effect) =>
            {
                data.NodeTrans = effect;
                data.Gid = gid;
                data.Root = effect.Parent as UiRect;
                Switch(viewId, data, data.Active);
            }
        );
    }

    /// <summary>Shows or hides every hint of a view.</summary>
    public void OnEnableViewGestures(int viewId, bool state)
    {
        if (!m_Gestures.TryGetValue(viewId, out var hints))
            return;
        foreach (var data in hints.Values)
        {
            data.Active = state;
            if (data.Gid != 0)
                Switch(viewId, data, state);
        }
    }

    /// <summary>
    /// The view was shown or hidden: loaded hints follow it, except those hidden by a tap; hints never loaded are
    /// loaded now.
    /// </summary>
    public void OnActiveViewGestures(int viewId, bool state)
    {
        if (!m_Gestures.TryGetValue(viewId, out var hints))
            return;
        foreach (var data in hints.Values)
        {
            if (data.Gid != 0)
                Switch(viewId, data, state && data.Active);
            else if (!data.IsLoad)
                OnGenerateGestures(viewId, data.Gestures, data.RootPath, data);
        }
    }

    /// <summary>The view was rebuilt: loaded hints move to the node of their path in the new instance.</summary>
    public void OnReviseViewGestures(Transform trans, int viewId)
    {
        if (!m_Gestures.TryGetValue(viewId, out var hints))
            return;
        foreach (var data in hints.Values)
        {
            if (data.Gid == 0 || NetGuideViewHelp.NodeAt(trans, data.RootPath) is not UiRect node || node == data.Root)
                continue;
            data.Root = node;
            data.NodeTrans?.SetParent(node, keepWorld: false);
        }
    }

    /// <summary>The view was unloaded: its hints are kept, to be loaded again at its next show.</summary>
    public void OnDeleteViewGestures(int viewId)
    {
        if (!m_Gestures.TryGetValue(viewId, out var hints))
            return;
        foreach (var data in hints.Values)
        {
            data.Root = null;
            data.NodeTrans = null;
            data.Gid = 0;
            data.IsLoad = false;
        }
    }

    /// <summary>Hides the first shown hint that the released point lies on.</summary>
    public void OnCheckSystemUp(Vector2 point, Camera? camera)
    {
        foreach (var (viewId, hints) in m_Gestures)
        {
            foreach (var data in hints.Values)
            {
                if (data.Gid == 0 || !data.Active || !EngineObject.IsAlive(data.Root))
                    continue;
                if (!data.Root.ContainsScreenPoint(point, camera))
                    continue;
                data.Active = false;
                Switch(viewId, data, false);
                return;
            }
        }
    }

    /// <summary>Hides the view's hint of this effect on the node; false when there is none.</summary>
    public bool OnCheckGestures(int viewId, Transform? root, int gestures)
    {
        if (!m_Gestures.TryGetValue(viewId, out var hints))
            return false;
        foreach (var data in hints.Values)
        {
            if (data.Root is null || data.Root != root || data.Gestures != gestures)
                continue;
            data.Active = false;
            Switch(viewId, data, false);
            return true;
        }
        return false;
    }

    /// <summary>Hides and forgets every hint.</summary>
    public void OnCleanViewGestures()
    {
        foreach (var (viewId, hints) in m_Gestures)
        {
            foreach (var data in hints.Values)
            {
                data.Active = false;
                if (data.Gid != 0)
                    Switch(viewId, data, false);
            }
            hints.Clear();
        }
        m_Gestures.Clear();
    }

    /// <summary>Forgets a view's hints and leaves their effects as they are.</summary>
    public void OnCleanViewGestures(int viewId) => m_Gestures.Remove(viewId);

    private static void Switch(int viewId, GesturesData data, bool active) =>
        NetViewMgr.Instance.OnActiveViewEffectByGid(viewId, data.Gid, active);
}
