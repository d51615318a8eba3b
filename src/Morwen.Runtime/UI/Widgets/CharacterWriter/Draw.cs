using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets.CharacterWriter;

/// <summary>
/// The texture work of the drawing pad: a 256 x 256 texture shown by <see cref="rawImage"/>, strokes painted
/// into it with the brush's colour and size, and clearing. Positions are in the pad's local units with the
/// origin at its centre; the pad's centre is texture coordinate (0.5, 0.5).
/// </summary>
public sealed partial class Draw : Component
{
    /// <summary>Texture side in pixels.</summary>
    public const int TextureSize = 256;

    /// <summary>"_Size" units in one texture width: a size of 100 is a hundredth of the pad.</summary>
    public const float SizeUnits = 10000;

    public const string TexProperty = "_Tex";
    public const string UvProperty = "_UV";
    public const string LastUvProperty = "_LastUV";
    public const string ColorProperty = "_Color";
    public const string SizeProperty = "_Size";

    private const float InitialSize = 100;

    /// <summary>How far from the scene the strokes are painted, so no other camera sees them.</summary>
    private static readonly Vector3 StrokePlace = new(-100000, -100000, 0);

    private static int pads;

    private PadTarget? target;
    private PadTarget? lastTarget;
    private StrokeMesh? strokes;
    private SceneObject? painter;

    /// <summary>Strokes the last late step saw, which that frame's drawing has put into the texture.</summary>
    private int drawnStrokes;

    public RawImage? rawImage;
    public Material? brushMat;
    public Material? clearMat;
    public Camera? m_uiCamera;
    public CanvasRenderMode m_renderMode;
    public float m_rawImageSizeX;
    public float m_rawImageSizeY;
    public Vector3 m_mousePos;
    public Vector3 m_lastMousePos;
    public RenderTexture? m_renderTex;
    public RenderTexture? m_lastRenderTex;

    /// <summary>Strokes painted since the last drawing.</summary>
    public int PendingStrokes => strokes?.Strokes ?? 0;

    public void Init(Canvas? canvas, Camera? uiCamera)
    {
        m_uiCamera = uiCamera;
        m_renderMode = canvas?.RenderMode ?? CanvasRenderMode.ScreenSpaceOverlay;
        rawImage ??= GetComponent<RawImage>();
        brushMat ??= new Material(BuiltInShaders.Sprite) { Name = "Pad brush" };
        clearMat ??= new Material(BuiltInShaders.Sprite) { Name = "Pad clear", Color = Color.Clear };
        if (rawImage is not null)
        {
            m_rawImageSizeX = rawImage.Rect.Rect.Width;
            m_rawImageSizeY = rawImage.Rect.Rect.Height;
        }
        Release();
        MakeTargets();
        if (rawImage is not null)
        {
            rawImage.Texture = m_renderTex;
            rawImage.Enabled = false;
        }
        SetProperty(Color.Black, InitialSize);
    }

    private void MakeTargets()
    {
        var centre = StrokePlace + new Vector3(0, 10 * pads++, 0);
        painter = new SceneObject("Pad painter", SceneObject.World);
        painter.Transform.Position = centre;
        strokes = new StrokeMesh();
        painter.AddComponent<MeshFilter>().Mesh = strokes.Mesh;
        painter.AddComponent<MeshRenderer>();
        target = new PadTarget(painter, "Pad", TextureSize, centre, drawsStrokes: true);
        lastTarget = new PadTarget(painter, "Pad last", TextureSize, centre, drawsStrokes: false);
        m_renderTex = target.Texture;
        m_lastRenderTex = lastTarget.Texture;
    }

    public void Release()
    {
        var world = SceneObject.World;
        target?.Release(world);
        lastTarget?.Release(world);
        if (strokes is not null)
            world.DestroyNow(strokes.Mesh);
        if (painter is not null)
            world.Destroy(painter);
        target = lastTarget = null;
        strokes = null;
        painter = null;
        m_renderTex = m_lastRenderTex = null;
    }

    public void SetProperty(Color color, float size)
    {
        SetProperty(color);
        SetProperty(size);
    }

    public void SetProperty(Color color) => brushMat?.SetColor(ColorProperty, color);

    public void SetProperty(float size) => brushMat?.SetFloat(SizeProperty, size);

    /// <summary>Shows the pad and wipes both textures.</summary>
    public void Clear()
    {
        if (rawImage is not null)
            rawImage.Enabled = true;
        var colour = clearMat is { IsDestroyed: false } m ? m.Color : Color.Clear;
        strokes?.Clear();
        drawnStrokes = 0;
        target?.Clear(colour);
        lastTarget?.Clear(colour);
    }

    public void StartWrite(Vector3 pos)
    {
        m_mousePos = pos;
        m_lastMousePos = pos;
    }

    public void Writing(Vector3 pos)
    {
        m_mousePos = pos;
        Paint();
        m_lastMousePos = m_mousePos;
    }

    protected override void LateUpdate()
    {
        target?.Settle();
        lastTarget?.Settle();
        if (strokes is null)
            return;
        strokes.DropFirst(drawnStrokes);
        drawnStrokes = strokes.Strokes;
    }

    protected override void OnDestroy() => Release();
}
