using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

public sealed partial class NetViewMgr
{
    /// <summary>What the manager knows of one view: its row, its instance, its load and show state.</summary>
    public sealed class UINode
    {
        public int Id;

        /// <summary>Above 0: views with the same value share one bundle.</summary>
        public int ShareId;

        public NetViewLayer Layer;
        public NetViewLayer InitLayer;
        public int InitLayerIndex;

        /// <summary>Layer that the logic-layer batch operations look at; scripts may change it.</summary>
        public NetViewLayer LogicLayer;

        public NetViewLayer InitLogicLayer;
        public string Path = "";
        public NetObjectState State;

        /// <summary>The action last requested.</summary>
        public NetHandleState HandleState;

        /// <summary><see cref="NetHandleState.Show"/> once a show has finished, else none.</summary>
        public NetHandleState HandleFinishState;

        public SceneObject? Obj;
        public Animator? ViewAnimator;

        /// <summary>The slot canvas that holds the instance.</summary>
        public Canvas? ViewCanvas;

        /// <summary>Arguments of the latest show request.</summary>
        public object?[] Args = [];

        public bool IsInitiativeExit;

        /// <summary>Added to the instance root; carries the view's visibility and blocking.</summary>
        public CanvasGroup? CanvasGroup;

        /// <summary>Called once when loading completes.</summary>
        public LoadCallback? callback;

        /// <summary>Called each time a show finishes; each show request replaces it.</summary>
        public LoadCallback? CallFinishBack;

        /// <summary>A locked view keeps its visibility through shows and hides.</summary>
        public bool IsLock;

        /// <summary>Script holds that delay the end of a load or of a show.</summary>
        public int RetainCount;

        /// <summary>This view's share of the loading gate: show requests not yet finished.</summary>
        public int LoadingNum;

        public ZuUIReleaseType ReleaseType;
        public int[]? PreloadIds;

        /// <summary>Pending release timer id, 0 for none.</summary>
        public int releaseTimer;

        public List<RectMask>? MaskComponent;
        public List<GraphicRaycaster>? GraphicRaycaster;

        /// <summary>Every canvas inside the instance, root first, depth first.</summary>
        public List<Canvas>? CanvasComponent;

        /// <summary>Current slot, 0-5.</summary>
        public int LayerIndex;

        /// <summary>Whether the view's effects may show.</summary>
        public bool ActiveEffect = true;

        /// <summary>The view's effects, made on first use.</summary>
        public List<ViewEffect>? controller;

        /// <summary>Bumped at each load start and unload, so that an answer for an earlier load is dropped.</summary>
        internal int loadVersion;

        /// <summary>Timer id of the poll that ends the load, 0 for none.</summary>
        internal int loadPoll;

        /// <summary>Timer id of the poll that ends a held show, 0 for none.</summary>
        internal int finishPoll;

        /// <summary>Back to the state of a new node, keeping only the version counter.</summary>
        internal void Reset()
        {
            Id = 0;
            ShareId = 0;
            Layer = InitLayer = LogicLayer = InitLogicLayer = default;
            InitLayerIndex = LayerIndex = 0;
            Path = "";
            State = NetObjectState.None;
            HandleState = HandleFinishState = NetHandleState.None;
            Obj = null;
            ViewAnimator = null;
            ViewCanvas = null;
            Args = [];
            IsInitiativeExit = false;
            CanvasGroup = null;
            callback = CallFinishBack = null;
            IsLock = false;
            RetainCount = LoadingNum = releaseTimer = 0;
            ReleaseType = default;
            PreloadIds = null;
            MaskComponent = null;
            GraphicRaycaster = null;
            CanvasComponent = null;
            ActiveEffect = true;
            controller = null;
            loadPoll = finishPoll = 0;
        }
    }
}
