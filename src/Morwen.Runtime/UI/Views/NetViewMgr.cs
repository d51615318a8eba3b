using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Guide;

namespace Morwen.Runtime.UI.Views;

/// <summary>
/// The one manager of views: every 2D screen is a view instantiated from a template into one of six sorted
/// slots of one of thirteen layers, shown and hidden through a canvas group (never by deactivating it), and
/// reported step by step to the scripts' UI manager. Main thread only; asset answers may come within a request.
/// </summary>
public sealed partial class NetViewMgr : NetSingleton<NetViewMgr>
{
    private const int RecycledNodeCapacity = 50;

    /// <summary>Every known view: loading, open or hidden.</summary>
    private readonly Map<int, UINode> dicUIs = new();

    /// <summary>Loaded views that are not open.</summary>
    private readonly HashSet<int> freeUIs = [];

    /// <summary>Open views in opening order, last on top; an id may be listed more than once.</summary>
    private readonly List<int> lstUIs = [];

    private readonly Queue<UINode> queLoadedUIs = new();
    private readonly Queue<UINode> UnLoadedUIs = new();
    private readonly Queue<UINode> fredNodes = new(RecycledNodeCapacity);

    /// <summary>Ids whose release has not been armed since their load started.</summary>
    private readonly HashSet<int> hasFree = [];

    /// <summary>Owner id of this manager's timers, fresh at each <see cref="OnInit(Transform)"/>.</summary>
    private ulong idx;

    /// <summary>True while the script boot may run.</summary>
    private bool ready;

    private UiRect? canvasTrans;
    private UiRect? resCanvasTrans;
    private NetTimerMgr? _TimeAgent;
    private IUIMgr? uiMgr;

    /// <summary>The guide, told when views it may point into finish a show, switch or unload.</summary>
    private NetGuideMgr? gesturesMgr;

    /// <summary>Delay of the hide release, seconds.</summary>
    public float ReleaseDelay = 30;

    /// <summary>Bundles and script host; tests put their own in.</summary>
    internal IViewServices Services { get; set; } = RuntimeViewServices.Instance;

    /// <summary>Aspect adjustment written by the screen adaptation, read by scripts.</summary>
    public float Adjustor { get; set; }

    /// <summary>The camera of the view canvas.</summary>
    public Camera? ViewCamera { get; private set; }

    public CanvasScaler? CanvasScaler { get; private set; }

    public UiRect? CanvasTrans => canvasTrans;

    public UiRect? ResCanvasTrans => resCanvasTrans;

    /// <summary>While true, show requests are ignored.</summary>
    public bool LockNode { get; set; }

    /// <summary>Builds the canvas tree under the game's root object and takes the timer manager.</summary>
    public void OnInit(Transform root)
    {
        ready = true;
        LockNode = false;
        idx = NetLuaUtils.GetTimeGuid();
        _TimeAgent = NetSingle.GetSingle<NetTimerMgr>();
        gesturesMgr = NetSingle.GetSingle<NetGuideMgr>();
        canvasTrans = root.Find(ViewCanvasPath) as UiRect;
        resCanvasTrans = root.Find(ResCanvasPath) as UiRect;
        var canvas = canvasTrans?.SceneObject.GetComponent<Canvas>();
        ViewCamera = canvas?.WorldCamera;
        CanvasScaler = canvasTrans?.SceneObject.GetComponent<CanvasScaler>();
        LoadingMask = canvasTrans?.Find(LoadingMaskPath)?.SceneObject.GetComponent<CanvasGroup>();
        OnGenerateLayerTree();
        if (LoadingMask is not null)
            LoadingMask.BlocksRaycasts = false;
    }

    /// <summary>The instance root of a view; null when it is unknown or not instantiated yet.</summary>
    public Transform? GetViewTransform(int id) =>
        dicUIs.TryGetValue(id, out var node) && EngineObject.IsAlive(node.Obj) ? node.Obj.Transform : null;

    /// <summary>Whether a show of the view has finished and no hide came since.</summary>
    public bool GetViewActive(int id) =>
        dicUIs.TryGetValue(id, out var node) && node.HandleFinishState == NetHandleState.Show;

    /// <summary>Whether the view is known (loading, open or hidden).</summary>
    public bool GetViewSurvive(int id) => dicUIs.ContainsKey(id);

    public bool IsInitiativeExit(int id) => dicUIs.TryGetValue(id, out var node) && node.IsInitiativeExit;

    /// <summary>Handed to the scripts only for a view that is open or loaded and free.</summary>
    public void CallLuaFunc(int id, string name, params object?[] args)
    {
        if (lstUIs.Contains(id) || freeUIs.Contains(id))
            uiMgr?.CallLuaFunc(id, name, args);
    }

    public void CallLuaFuncFloat(int id, string name, float value) => uiMgr?.CallLuaFuncFloat(id, name, value);

    internal UINode? NodeOf(int id) => dicUIs.TryGetValue(id, out var node) ? node : null;

    internal IReadOnlyList<int> OpenIds => lstUIs;

    internal bool IsFree(int id) => freeUIs.Contains(id);
}
