using Morwen.Desktop.Platform;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Shell;

namespace Morwen.App.Hosting;

/// <summary>
/// The launch scene: the persistent root object with the hierarchy that the runtime finds by path, and the
/// root object component itself, added last so that its start-up finds every child in place.
/// </summary>
/// <remarks>
/// ViewRoot/UICamera draws the UI layer. ViewRoot/Canvas is the view canvas (the window tree is built under it
/// at the view start); its Loading child holds the launch view and the loading blocker Loading/LoadingView.
/// ViewRoot/ResCanvas holds resources that views borrow.
/// </remarks>
public static class LaunchScene
{
    public const string Name = "Launch";
    public const string RootName = "NetGameCore";

    /// <summary>In front of every battle and world camera.</summary>
    public const float UiCameraDepth = 10;

    /// <summary>Where the camera sits: the canvases lie this far in front of it.</summary>
    public const float UiCameraDistance = 100;

    /// <summary>The blocker sorts above every layer and slot of the window tree.</summary>
    public const int LoadingBlockerSorting = 4000;

    /// <summary>
    /// Canvas units of height that views are laid out in, at the reference width: a phone of 1080 x 2340. Views
    /// placed from the top and the bottom of that height would meet on a shorter canvas.
    /// </summary>
    public const float DesignHeight = 2340;

    /// <summary>The ink of the palette, behind every view.</summary>
    public static readonly Color Backdrop = new(0x15 / 255f, 0x1a / 255f, 0x26 / 255f);

    public static void Register() => SceneLoading.Register(Name, Build);

    /// <summary>Builds the scene in <paramref name="world"/>; the root object boots inside this call.</summary>
    public static void Build(World world)
    {
        var root = new SceneObject(RootName, world);
        var viewRoot = Child(root, "ViewRoot");
        var camera = Child(viewRoot, "UICamera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -UiCameraDistance);
        camera.Depth = UiCameraDepth;
        camera.CullingMask = 1 << Layers.UI;
        camera.BackgroundColor = Backdrop;

        var canvas = AddCanvas(Child(viewRoot, "Canvas"), camera);
        var loading = Stretched(Child(canvas.SceneObject, "Loading"));
        var blocker = Stretched(Child(loading.SceneObject, "LoadingView"));
        var blockerCanvas = blocker.SceneObject.AddComponent<Canvas>();
        blockerCanvas.OverrideSorting = true;
        blockerCanvas.SortingOrder = LoadingBlockerSorting;
        blocker.SceneObject.AddComponent<Image>().Color = Color.Clear;
        blocker.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        AddCanvas(Child(viewRoot, "ResCanvas"), camera);
        Stretched(Child(canvas.SceneObject, "Flsnow"));
        AddBattleRoot(root);

        root.AddComponent<NetGameCore>();
    }

    /// <summary>Puts the simulated logins' and payments' panel over everything the UI camera draws.</summary>
    public static void AttachPanel(SceneObject root, SimulationPanel panel)
    {
        var viewRoot = root.Transform.Find("ViewRoot") ?? throw new InvalidOperationException("no ViewRoot");
        var camera = viewRoot.Find("UICamera")?.SceneObject.GetComponent<Camera>();
        panel.Attach(viewRoot.SceneObject, camera ?? throw new InvalidOperationException("no UI camera"));
    }

    /// <summary>
    /// The parent of every battle unit, with the two obstacle segments (line_2 to line_1 under each side) that a
    /// battle's scene lays over its own obstacles before it binds.
    /// </summary>
    private static void AddBattleRoot(SceneObject root)
    {
        var battleRoot = Child(root, "BattleRoot");
        battleRoot.Layer = Layers.Default;
        foreach (var side in new[] { "LeftRoot", "RightRoot" })
        {
            var sideRoot = Child(battleRoot, side);
            sideRoot.Layer = Layers.Default;
            Child(sideRoot, "line_1").Layer = Layers.Default;
            Child(sideRoot, "line_2").Layer = Layers.Default;
        }
    }

    private static Canvas AddCanvas(SceneObject obj, Camera camera)
    {
        obj.AddComponent<UiRect>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = UiCameraDistance;
        // The whole design area stays on screen at any window shape, and follows a resize: a narrower window
        // gets a taller canvas, a wider one a wider canvas, with the views' strips centred in it.
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(NetGameCore.ReferenceWidth, DesignHeight);
        scaler.MatchMode = CanvasMatchMode.Expand;
        return canvas;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent.World) { Layer = Layers.UI };
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }

    private static UiRect Stretched(SceneObject obj)
    {
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
