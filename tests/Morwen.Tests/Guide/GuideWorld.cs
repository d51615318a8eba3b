/*
 * Sets up a working guide for a test without the game's bundles. The constructor compiles the YAML
 * texts into templates, files them under the paths the guide asks for, puts in Assets and
 * RecordedSounds, starts the window manager and then the guide, and listens for the finish and
 * complete events. Tests then open home, register a step, show something and press, and read nodes
 * through properties that search the scene at each call. The managers come from NetSingle and the
 * dispatcher is static, so a world should be disposed before the next one is built.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Packer.Templates;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Guide;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.UI.Views;

namespace Morwen.Tests.Guide;

/// <summary>
/// A window manager with a home view whose panel holds a 200 x 100 button "Panel/Go" and a second button
/// "Panel/Other", the five guide overlays made from small templates written here, recorded sounds, and the
/// guide events recorded in order ("finish 7", "complete 7").
/// </summary>
internal sealed class GuideWorld : IDisposable
{
    public const int Home = 1001;

    /// <summary>
    /// The sizes here are part of what the tests expect: Go is 100 high, so a bubble above it lands
    /// at 50 + 350 = 400. Go also stands between First and Other, so its place among its siblings
    /// is neither first nor last.
    /// </summary>
    private const string HomeYaml = """
        name: Home
        components:
          - {type: UiRect, AnchorMin: [0.5, 0.5], AnchorMax: [0.5, 0.5], SizeDelta: [1080, 1920]}
        children:
          - name: Panel
            components:
              - {type: UiRect, AnchorMin: [0.5, 0.5], AnchorMax: [0.5, 0.5], SizeDelta: [800, 800]}
            children:
              - name: First
                components:
                  - {type: UiRect, SizeDelta: [50, 50]}
              - name: Go
                components:
                  - {type: UiRect, AnchorMin: [0.5, 0.5], AnchorMax: [0.5, 0.5], SizeDelta: [200, 100], AnchoredPosition: [100, 200]}
                  - {type: Image}
              - name: Other
                components:
                  - {type: UiRect, AnchorMin: [0.5, 0.5], AnchorMax: [0.5, 0.5], SizeDelta: [200, 100], AnchoredPosition: [-300, -300]}
        """;

    /// <summary>
    /// The root has no CanvasGroup, so MaskGroup finds one only after running code has added it.
    /// DelayMask starts with BlocksRaycasts off and lets presses through until it is switched on.
    /// </summary>
    private const string MaskYaml = """
        name: GuideView
        components:
          - {type: UiRect}
        children:
          - name: mask
            components:
              - {type: UiRect}
              - {type: Image}
          - name: ViewVessel
            components:
              - {type: UiRect}
          - name: GuideMask
            components:
              - {type: UiRect}
              - {type: Image}
          - name: DelayMask
            components:
              - {type: UiRect}
              - {type: CanvasGroup, BlocksRaycasts: false}
        """;

    private const string TouchYaml = """
        name: GuideTouchView
        components:
          - {type: UiRect}
        children:
          - name: ViewVessel
            components:
              - {type: UiRect}
              - {type: NetTouchCheck}
        """;

    /// <summary>
    /// The sorting order of 50 is the base to which a show call's own order is added, as in 50 + 40
    /// = 90. The "hint" is the part that moves onto a node; the root stays behind as its home. The
    /// nested "txt/txt" path must keep both levels.
    /// </summary>
    private const string TipsYaml = """
        name: GuideTips
        components:
          - {type: UiRect}
          - {type: CanvasGroup}
        children:
          - name: hint
            components:
              - {type: UiRect, SizeDelta: [600, 200]}
              - {type: Canvas, OverrideSorting: true, SortingOrder: 50}
            children:
              - name: Dialog-Box
                components:
                  - {type: UiRect}
                children:
                  - name: txt
                    components:
                      - {type: UiRect}
                      - {type: UiText}
                    children:
                      - name: txt
                        components:
                          - {type: UiRect}
                          - {type: UiText}
                  - name: img
                    components:
                      - {type: UiRect}
                    children:
                      - name: guid_Figure
                        components:
                          - {type: UiRect}
        """;

    private const string BannerYaml = """
        name: GuideViewTips
        components:
          - {type: UiRect}
        children:
          - name: hint
            components:
              - {type: UiRect}
            children:
              - name: imgDialog
                components:
                  - {type: UiRect}
                children:
                  - name: txt
                    components:
                      - {type: UiRect}
                      - {type: UiText}
        """;

    /// <summary>
    /// The root, "bg", "hint" and "skip" each have a CanvasGroup, so the backdrop can stand at 0.6
    /// while the box is at 1, and the root's alpha hides them together. The Dialog-Box height of
    /// 300 enters the portrait's position: 300 - 214 = 86 is added to its y.
    /// </summary>
    private const string StoryYaml = """
        name: GuideStoryTips
        components:
          - {type: UiRect, AnchorMin: [0.5, 0.5], AnchorMax: [0.5, 0.5], SizeDelta: [1080, 1920]}
          - {type: CanvasGroup}
        children:
          - name: bg
            components:
              - {type: UiRect}
              - {type: CanvasGroup}
          - name: hint
            components:
              - {type: UiRect, SizeDelta: [1000, 300]}
              - {type: CanvasGroup}
            children:
              - name: Dialog-Box
                components:
                  - {type: UiRect, SizeDelta: [1000, 300]}
                children:
                  - name: txt
                    components:
                      - {type: UiRect}
                      - {type: UiText}
                    children:
                      - name: txt
                        components:
                          - {type: UiRect}
                          - {type: UiText}
                  - name: img
                    components:
                      - {type: UiRect}
                    children:
                      - name: guid_Figure
                        components:
                          - {type: UiRect}
          - name: skip
            components:
              - {type: UiRect}
              - {type: CanvasGroup}
              - {type: Button}
        """;

    private readonly Dictionary<string, Template> templates = [];
    /// <summary>
    /// Both delegates are kept in fields because Dispose must hand RemoveListener the same
    /// instances; a lambda written again there would not be equal.
    /// </summary>
    private readonly Action<object?> onFinish;
    private readonly Action<object?> onComplete;

    public GuideWorld()
    {
        // Component names in the YAML are resolved through ComponentTypes.Shared, so the guide's
        // assembly is added before the first Compile.
        ComponentTypes.Shared.AddAssembly(typeof(NetGuideMgr).Assembly);
        // ViewWorld comes before every use of Guide and Views.Mgr below, and the dispatcher is
        // started before the listeners are added.
        Views = new ViewWorld();
        NetEventDispatcher.OnInit();
        templates[NetGuideMgr.GuideViewPath] = Compile(MaskYaml, "GuideView");
        templates[NetGuideMgr.GuideTouchView] = Compile(TouchYaml, "GuideTouchView");
        templates[NetGuideMgr.GuideTipsPath] = Compile(TipsYaml, "GuideTips");
        templates[NetGuideMgr.GuideViewTipsPath] = Compile(BannerYaml, "GuideViewTips");
        templates[NetGuideMgr.GuideStoryTipsPath] = Compile(StoryYaml, "GuideStoryTips");
        // Row returns the template path of the view. It is told to make no template of its own,
        // and HomeYaml is filed under that path instead.
        var path = Views.Row(Home, NetViewLayer.View, 0, ZuUIReleaseType.HideRelease, withTemplate: false);
        Views.Services.Templates[path] = Compile(HomeYaml, "Home");
        // Both are set before Guide.OnInit, so whatever it loads or plays already goes to these
        // replacements.
        Guide.Assets = new Assets(templates);
        Guide.AudioMgr = Sounds;
        // The window manager takes the guide at its start; the world's manager started before the guide existed.
        Views.Mgr.OnInit(NetSingle.root!.Transform);
        Views.Mgr.OnInitLua();
        Guide.OnInit();
        onFinish = id => Events.Add("finish " + id);
        onComplete = id => Events.Add("complete " + id);
        NetEventDispatcher.AddListener((uint)NetEventType.GuideFinish, onFinish);
        NetEventDispatcher.AddListener((uint)NetEventType.GuideComplete, onComplete);
    }

    public ViewWorld Views { get; }
    public NetGuideMgr Guide => NetSingle.GetSingle<NetGuideMgr>()!;
    public NetGuideViewHelp Help => NetSingle.GetSingle<NetGuideViewHelp>()!;
    public RecordedSounds Sounds { get; } = new();
    public List<string> Events { get; } = [];

    /// <summary>
    /// Looked up at each read, so after an unload and a rebuild Panel, Go and Other are the new
    /// nodes. Home has to be open, or Panel fails on a null root.
    /// </summary>
    public Transform HomeRoot => Views.Mgr.GetViewTransform(Home)!;
    public Transform Panel => HomeRoot.Find("Panel")!;
    /// <summary>
    /// Go uses Find because the mask may have lifted it out of the panel; Other is searched for in
    /// the panel alone.
    /// </summary>
    public UiRect Go => (UiRect)Find("Go");
    public UiRect Other => (UiRect)Panel.Find("Other")!;

    public Transform GuideLayer => Views.Mgr.GetViewRoot(NetViewLayer.Guide)!;
    /// <summary>
    /// Each overlay is the first child of a numbered slot in the guide layer: the mask in "1", the
    /// bubbles in "3", the story in "0". Reading one before its overlay is built fails.
    /// </summary>
    public Transform MaskView => GuideLayer.Find("1")!.GetChild(0);
    public CanvasGroup MaskGroup => MaskView.SceneObject.GetComponent<CanvasGroup>()!;
    public CanvasGroup DelayMask => MaskView.Find("DelayMask")!.SceneObject.GetComponent<CanvasGroup>()!;
    public Transform Vessel => MaskView.Find("ViewVessel")!;
    public Transform TipsRoot => GuideLayer.Find("3")!.GetChild(0);
    public Transform StoryRoot => GuideLayer.Find("0")!.GetChild(0);

    /// <summary>Opens home; the view is loaded at once.</summary>
    public void OpenHome() => Views.Mgr.ShowEx(Home, null, null);

    /// <summary>A registered step: 0.5 s arming delay, bubble text unless none is wanted, no sound.</summary>
    public void Step(int id, string text = "Tap here", bool isUp = false, float desDelay = 0.5f, int audio = 0) =>
        Guide.ParsingConditions(id, 0.6f, 0.5f, 1, audio, desDelay, text, isUp, 0);

    /// <summary>An effect object parked in the effect pool under <paramref name="id"/>; the pool hands out its oldest first.</summary>
    public SceneObject ParkEffect(int id, string name)
    {
        // The pool is started only while its PoolTransform is null, so parking a second effect
        // does not start it again over the first. If LoadPoolMgr returns null, the pattern does
        // not match either and the start is skipped.
        var pool = NetSingle.GetSingle<NetPoolMgr>()!;
        if (pool.LoadPoolMgr<NetEffectPool>() is { PoolTransform: null })
            pool.OnInit<NetEffectPool>();
        // The new object has no CanvasGroup yet, so Shown works on it only once the code that
        // displays it has added one.
        var effect = Views.Game.Create(name);
        pool.Push<NetEffectPool>(id, effect.Transform);
        return effect;
    }

    /// <summary>Whether a view effect shows: its group's alpha, 0 or 1.</summary>
    public static float Shown(SceneObject effect) => effect.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>The node wherever it is now: in its panel or lifted into the mask's vessel.</summary>
    public Transform Find(string name) =>
        Panel.Find(name) ?? Vessel.Find(name) ?? throw new InvalidOperationException(name);

    /// <summary>The screen point over the middle of a rectangle (the test canvas draws in screen pixels).</summary>
    public static Vector2 Middle(UiRect rect)
    {
        // Rect.Center is in the rectangle's own space, so TransformPoint is needed to carry it
        // through the parents; a node at (100, 200) in a moved panel is still hit in its middle.
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>
    /// Down and up follow each other with no tick between them. The middle is worked out again for
    /// the up, so it follows a node that the down has moved.
    /// </summary>
    public void Press(UiRect over)
    {
        Guide.OnDownTouchIgnore(Middle(over), null);
        Guide.OnUpTouchIgnore(Middle(over), null);
    }

    /// <summary>
    /// The listeners go first: the static dispatcher outlives this object and would otherwise go on
    /// writing to its Events.
    /// </summary>
    public void Dispose()
    {
        NetEventDispatcher.RemoveListener((uint)NetEventType.GuideFinish, onFinish);
        NetEventDispatcher.RemoveListener((uint)NetEventType.GuideComplete, onComplete);
        Views.Dispose();
    }

    /// <summary>
    /// The text passes through ToJson and FromJson on its way to a Template, so a value that JSON
    /// does not carry over is missing in the tests too. NoSources means that a template here can
    /// name no asset and nest no other template.
    /// </summary>
    private static Template Compile(string yaml, string name) =>
        // Through the packed form, as the game reads templates from its bundles.
        new(
            name,
            TemplateData.FromJson(
                new TemplateCompiler(ComponentTypes.Shared).Compile(yaml, name + ".yaml", NoSources.Instance).ToJson()
            )
        );

    /// <summary>
    /// Answers come inside the call, so an overlay needs no waiting. The dictionary is the world's
    /// own, not a copy, and an unknown path answers null.
    /// </summary>
    private sealed class Assets(Dictionary<string, Template> templates) : IGuideAssets
    {
        public void LoadTemplate(string path, Action<Template?> answer) => answer(templates.GetValueOrDefault(path));

        /// <summary>
        /// With null for every path, the guide has to go on without a picture.
        /// </summary>
        public void LoadSprite(string path, Action<Sprite?> answer) => answer(null);
    }

    private sealed class NoSources : ITemplateSources
    {
        public static readonly NoSources Instance = new();

        /// <summary>
        /// The address is a mere default when the result is false, so a caller must test the result
        /// first.
        /// </summary>
        public bool TryResolveAsset(string sourcePath, out AssetAddress address)
        {
            address = default!;
            return false;
        }

        public TemplateData? LoadNested(string templatePath) => null;
    }
}

/// <summary>The guide's sound calls in order: "play 3", "stop 3".</summary>
internal sealed class RecordedSounds : IGuideSounds
{
    public List<string> Calls { get; } = [];

    public void Play(int audio) => Calls.Add("play " + audio);

    public void Stop(int audio) => Calls.Add("stop " + audio);
}
