using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested piece of one that sorts on its own. A root canvas sizes its rectangle
/// to the screen (or its camera's view) divided by its scale factor and follows its camera every frame. It
/// takes its place in the frame's sort with the same sorting layer and signed order as sprites and sorting
/// groups; a nested canvas draws as part of the canvas above it unless it overrides sorting.
/// </summary>
public sealed partial class Canvas : Renderer
{
    public const float DefaultPlaneDistance = 100;
    public const float DefaultReferencePixelsPerUnit = 100;

    private float scaleFactor = 1;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera a screen-space-camera canvas fills; also the camera its pointer events use.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in world units in front of the camera at which the canvas lies.</summary>
    public float PlaneDistance { get; set; } = DefaultPlaneDistance;

    /// <summary>A nested canvas that overrides sorting draws by its own layer and order, apart from its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit; set by a canvas scaler, or by hand. Kept above 0.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            var factor = float.IsFinite(value) && value > 0 ? value : 1;
            if (factor == scaleFactor)
                return;
            scaleFactor = factor;
            // Text is laid out at the pixel scale; nothing is redone while the factor holds still.
            if (Awoken)
                MarkGraphicsDirty(SceneObject);
        }
    }

    /// <summary>Sprite pixels per canvas unit for images at their native size.</summary>
    public float ReferencePixelsPerUnit { get; set; } = DefaultReferencePixelsPerUnit;

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas() is null;

    /// <summary>The topmost canvas of this tree (this one when it is the root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            while (root.ParentCanvas() is { } above)
                root = above;
            return root;
        }
    }

    /// <summary>The camera that draws this canvas and converts its pointer positions; null over the screen.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceCamera && EngineObject.IsAlive(root.WorldCamera)
                ? root.WorldCamera
                : null;
        }
    }

    /// <summary>This canvas's rectangle (a canvas's object always has one).</summary>
    public UiRect Rect => Transform as UiRect ?? SceneObject.AddComponent<UiRect>();

    // A canvas draws its own tree when it is the root or sorts on its own; else its parent draws it.
    private bool DrawsItself => OverrideSorting || IsRootCanvas;

    public override Bounds Bounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            RootCanvas.Rect.GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return Bounds.FromMinMax(min, max);
        }
    }

    protected internal override bool IsDrawnBy(Camera camera) => DrawsItself && EventCamera == camera;

    protected internal override bool DrawsOverScreen => DrawsItself && EventCamera is null;

    protected internal override bool TakesStencilClip => false;

    protected internal override bool TakesGroupFade => false;

    protected internal override void Awake() => _ = Rect;

    protected internal override void OnEnable()
    {
        UiSystem.Of(SceneObject.World).Add(this);
        if (IsRootCanvas)
            FollowScreen();
    }

    protected internal override void OnDisable() => UiSystem.Of(SceneObject.World).Remove(this);

    /// <summary>
    /// Sizes and places a root canvas for this frame: the scaler's factor, the rectangle as big as the screen
    /// (or the camera's view) in canvas units, and, for a camera canvas, in front of the camera facing it.
    /// </summary>
    internal void FollowScreen()
    {
        var camera = EventCamera;
        var pixels = camera is null ? (Vector2)Display.Size : camera.PixelRect.Size;
        if (GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
            ScaleFactor = scaler.FactorFor(pixels);
        var rect = Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = pixels / scaleFactor;
        Vector3 position;
        Quaternion rotation;
        float unit;
        if (camera is null)
        {
            position = new Vector3(pixels * 0.5f, 0);
            rotation = Quaternion.Identity;
            unit = scaleFactor;
        }
        else
        {
            var eye = camera.Transform;
            position = eye.Position + eye.Forward * PlaneDistance;
            rotation = eye.Rotation;
            // World units per screen pixel, times pixels per canvas unit.
            unit = pixels.Y > 0 ? camera.OrthographicSize * 2 / pixels.Y * scaleFactor : 0;
        }
        var scale = new Vector3(unit, unit, unit);
        if (rect.LocalScale != scale)
            rect.LocalScale = scale;
        if (rect.Rotation != rotation)
            rect.Rotation = rotation;
        if (rect.Position != position)
            rect.Position = position;
    }

    // Asks every graphic on an active object at or below obj for a new mesh.
    private static void MarkGraphicsDirty(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsDestroyed: false } graphic)
                graphic.SetVerticesDirty();
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            MarkGraphicsDirty(transform.GetChild(i).SceneObject);
    }

    private Canvas? ParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas { Enabled: true, IsDestroyed: false } canvas)
                    return canvas;
        }
        return null;
    }
}
