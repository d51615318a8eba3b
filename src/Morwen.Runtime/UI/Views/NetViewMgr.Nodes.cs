using Morwen.Engine.Animation;
using Morwen.Engine.Assets;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

// Nodes and their loads: from a view id to an invisible instance in its slot, reported to the scripts.
public sealed partial class NetViewMgr
{
    private const string MissingAssetFormat = "{0} 未找到相应UI预制：{1}";

    /// <summary>A recycled node, reset as new, when there is one; else a new one.</summary>
    private UINode TakeNode()
    {
        if (!fredNodes.TryDequeue(out var node))
            return new UINode();
        node.Reset();
        return node;
    }

    /// <summary>Fills a node from the view's row; without a row the node keeps no asset path.</summary>
    private void InitNode(UINode node, int id, LoadCallback? callback, object?[] args)
    {
        node.Args = args;
        node.Id = id;
        var row = Config_View.GetData(id);
        if (row is null)
        {
            Log.Warning(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        node.Obj = null;
        node.IsLock = false;
        node.Path = row.Path;
        node.ShareId = row.ShareId;
        node.callback = callback;
        node.PreloadIds = row.PreloadIds;
        node.ReleaseType = row.ReleaseType;
        node.InitLayerIndex = row.LayerIndex;
        node.State = NetObjectState.Initial;
        node.HandleState = NetHandleState.None;
        node.Layer = node.InitLayer = row.ViewLayer;
        node.IsInitiativeExit = row.IsInitiativeExit;
        node.LogicLayer = node.InitLogicLayer = row.LogicLayer;
    }

    /// <summary>Queues the node and, one level deep, the views it preloads.</summary>
    private void EnqueueAsyncQue(UINode node)
    {
        queLoadedUIs.Enqueue(node);
        dicUIs[node.Id] = node;
        if (node.PreloadIds is not { } preloads)
            return;
        foreach (var pid in preloads)
        {
            if (pid <= 0 || dicUIs.ContainsKey(pid))
                continue;
            var preload = TakeNode();
            InitNode(preload, pid, null, []);
            preload.State = NetObjectState.Loading;
            preload.HandleState = NetHandleState.Preload;
            queLoadedUIs.Enqueue(preload);
            dicUIs[pid] = preload;
        }
    }

    /// <summary>Starts the load of every queued node; an answer may come within the loop.</summary>
    private void AsyncLoadData()
    {
        if (!EngineObject.IsAlive(NetSingle.root))
            return;
        while (queLoadedUIs.TryDequeue(out var node))
        {
            node.State = NetObjectState.Loading;
            hasFree.Add(node.Id);
            var version = ++node.loadVersion;
            if (node.Path.Length == 0)
            {
                OnLoadFailed(node);
                continue;
            }
            Services.LoadTemplate(
                node.Path,
                template =>
                {
                    if (node.loadVersion == version)
                        OnAssetArrived(template, node);
                },
                node.ReleaseType != ZuUIReleaseType.NoRelease
            );
        }
    }

    private void OnAssetArrived(Template? template, UINode node)
    {
        if (dicLayerRoots.Count == 0)
            return;
        if (template is null || template.IsDestroyed)
        {
            Log.Error(string.Format(MissingAssetFormat, node.Id, node.Path));
            OnLoadFailed(node);
            return;
        }
        var slot = SlotOf(node.Layer, node.InitLayerIndex);
        var instance = template.Instantiate(slot);
        node.Obj = instance;
        node.LayerIndex = node.InitLayerIndex;
        node.ViewCanvas = slot?.SceneObject.GetComponent<Canvas>();
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
        node.CanvasGroup = instance.GetComponent<CanvasGroup>() ?? instance.AddComponent<CanvasGroup>();
        node.ViewAnimator = instance.GetComponent<Animator>();
        NetEngineTools.SetLayer(instance, NetLayerMask.UILayer);
        node.CanvasComponent = [];
        node.MaskComponent = [];
        node.GraphicRaycaster = [];
        instance.GetComponentsInChildren(node.CanvasComponent, includeInactive: true);
        instance.GetComponentsInChildren(node.GraphicRaycaster, includeInactive: true);
        AddViewSorting(node, ViewSorting(node.Layer, node.LayerIndex));
        OnSettingNode(node, false);
        OnInitViewNode(node, instance.Transform);
    }

    /// <summary>
    /// A view that cannot load gives back its share of the gate and is forgotten, so that a later show tries
    /// again; a view that preloaded it keeps its own load.
    /// </summary>
    private void OnLoadFailed(UINode node)
    {
        LowerShare(node);
        hasFree.Remove(node.Id);
        if (dicUIs.TryGetValue(node.Id, out var known) && known == node)
            dicUIs.Remove(node.Id);
        node.loadVersion++;
        node.Reset();
        fredNodes.Enqueue(node);
    }

    private void OnInitViewNode(UINode node, Transform root)
    {
        var version = node.loadVersion;
        uiMgr?.OnInit(node.Id, root);
        // The scripts may have unloaded the view from inside the call; its node may already serve another.
        if (node.loadVersion == version)
            StartLoadPoll(node);
    }

    private void StartLoadPoll(UINode node) => StartPoll(ref node.loadPoll, () => LoadViewComplete(node));

    private bool LoadViewComplete(UINode node)
    {
        if (node.RetainCount != 0)
            return true;
        node.loadPoll = 0;
        var handle = node.HandleState;
        node.State = NetObjectState.Ready;
        var callback = node.callback;
        node.callback = null;
        var version = node.loadVersion;
        callback?.Invoke();
        // A callback that unloaded the view leaves nothing to show or to park.
        if (node.loadVersion != version)
            return false;
        if (handle == NetHandleState.Show)
            ShowNode(node);
        else
        {
            freeUIs.Add(node.Id);
            LowerShare(node);
        }
        return false;
    }

    /// <summary>Gives back the node's whole share of the loading gate.</summary>
    private void LowerShare(UINode node)
    {
        var share = node.LoadingNum;
        node.LoadingNum = 0;
        if (share != 0)
            AddLoadingNum(node.Id, -share, SyncWaitDelay);
    }

    /// <summary>Raises (or lowers) the sorting order of every live canvas of the view.</summary>
    private static void AddViewSorting(UINode node, int delta)
    {
        if (node.CanvasComponent is not { } canvases)
            return;
        foreach (var canvas in canvases)
            if (EngineObject.IsAlive(canvas))
                canvas.SortingOrder += delta;
    }
}
