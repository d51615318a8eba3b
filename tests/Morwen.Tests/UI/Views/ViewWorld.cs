/*
 * Prepares the window manager for a test and offers short ways to drive and inspect it. The
 * constructor starts a game, builds the scene tree, connects the fake services and the script
 * recorder, and registers the wait view; tests then add views with Row, advance time with Tick and
 * read results through Node, Visible and InnerSorting. The view rows and the manager are reached
 * through static members, so worlds alive at the same time would share them, and Dispose must run
 * to clear the rows.
 */
using System.Text.Json.Nodes;
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.Harness;

namespace Morwen.Tests.UI.Views;

/// <summary>
/// A game with the scene objects the window manager expects under its root, view rows and templates made
/// here, fake bundles and a recording script side. <see cref="Tick"/> is one frame of the global timers.
/// </summary>
internal sealed class ViewWorld : IDisposable
{
    public const int WaitView = (int)ViewID.SyncWaitView;

    public ViewWorld()
    {
        Game = TestGame.Start();
        Config_View.CleanData();
        var root = Game.Create("Root");
        NetSingle.root = root;
        var viewRoot = Child("ViewRoot", root.Transform);
        Canvas = Child("Canvas", viewRoot).SceneObject.AddComponent<Canvas>();
        Canvas.SceneObject.AddComponent<CanvasScaler>();
        Child("ResCanvas", viewRoot);
        LoadingMask = Child("LoadingView", Child("Loading", Canvas.Transform)).SceneObject.AddComponent<CanvasGroup>();
        Mgr.Services = Services;
        // Order matters here: the tree and Services are in place before OnInit receives the root,
        // and Booted is set before OnInitLua starts the script side.
        Mgr.OnInit(root.Transform);
        Services.Booted = Script;
        Mgr.OnInitLua();
        // Drops whatever start-up recorded, so that tests can compare whole call lists and count
        // single entries.
        Script.Calls.Clear();
        // Any slow show raises the wait view, so its row and template must exist before a test
        // begins.
        Row(WaitView, NetViewLayer.Popup, 5);
    }

    public TestGame Game { get; }
    public NetViewMgr Mgr => NetViewMgr.Instance;
    public FakeViewServices Services { get; } = new();
    public RecordingUIMgr Script { get; } = new();
    public Canvas Canvas { get; }
    public CanvasGroup LoadingMask { get; }
    public NetTimerMgr Timers => NetSingle.GetSingle<NetTimerMgr>()!;

    /// <summary>A view row and its template (a root with a nested canvas authored at order 10, with its raycaster).</summary>
    public string Row(
        int id,
        NetViewLayer layer = NetViewLayer.View,
        int slot = 0,
        ZuUIReleaseType release = ZuUIReleaseType.SwitchSceneRelease,
        int shareId = 0,
        int[]? preloads = null,
        bool withTemplate = true
    )
    {
        // Built from the id alone, so 5001 gives "View/Test/V5001" each time and a caller can
        // repeat Row to get the path back.
        var path = $"View/Test/V{id}";
        Config_View.SetData(
            new Config_View
            {
                UIDData = id,
                PathData = path,
                ViewLayerData = layer,
                LogicLayerData = layer,
                LayerIndexData = slot,
                ReleaseTypeData = release,
                ShareIdData = shareId,
                PreloadIdsData = preloads ?? [],
            }
        );
        // Passing false leaves a row whose path gets no template from this call; one registered
        // earlier for the same id stays.
        if (withTemplate)
            Services.Templates[path] = ViewTemplate(path);
        return path;
    }

    public static Template ViewTemplate(string name)
    {
        // InnerSorting finds this node by its name, so the two strings must match.
        var inner = new TemplateNode { Name = "Inner" };
        inner.Components.Add(
            new TemplateComponent
            {
                Type = "Canvas",
                Fields = (JsonObject)JsonNode.Parse("""{"OverrideSorting": true, "SortingOrder": 10}""")!,
            }
        );
        inner.Components.Add(new TemplateComponent { Type = "GraphicRaycaster" });
        var root = new TemplateNode { Name = name };
        root.Children.Add(inner);
        return new Template(name, new TemplateData { Root = root });
    }

    /// <summary>One frame: the engine's, then the global timers'.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            Timers.OnUpdate();
        }
    }

    /// <summary>Frames until at least this many seconds of timer time have passed.</summary>
    public void WaitSeconds(float seconds) => Tick((int)Math.Ceiling(seconds / Game.Clock.UnscaledDeltaTime) + 1);

    /// <summary>
    /// Throws with the id when there is no node, so a test fails with a clear message instead of a
    /// null reference.
    /// </summary>
    public NetViewMgr.UINode Node(int id) => Mgr.NodeOf(id) ?? throw new InvalidOperationException($"no node {id}");

    /// <summary>
    /// True only at full alpha with raycasts on. A missing node or canvas group gives false, so a
    /// false result does not prove that the view was ever made.
    /// </summary>
    public bool Visible(int id) => Mgr.NodeOf(id)?.CanvasGroup is { Alpha: 1, BlocksRaycasts: true };

    public int InnerSorting(int id) =>
        Mgr.GetViewTransform(id)!.Find("Inner")!.SceneObject.GetComponent<Canvas>()!.SortingOrder;

    public void Dispose()
    {
        // The rows are static and would outlive the game, leaking into the next test.
        Config_View.CleanData();
        Game.Dispose();
    }

    private static Transform Child(string name, Transform parent)
    {
        // The object joins its parent's world. Its UiRect is itself a Transform, so the result can
        // serve as the parent of another Child call.
        var obj = new SceneObject(name, parent.SceneObject.World);
        var rect = obj.AddComponent<UiRect>();
        rect.SetParent(parent, keepWorld: false);
        return rect;
    }
}
