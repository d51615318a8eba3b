using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Widgets.CharacterWriter;

/// <summary>
/// What scripts hold of the drawing pad: a palette of four colours, the brush size, and strokes given as a start
/// and continuations in the pad's local units.
/// </summary>
public sealed class DrawDriver : Component
{
    /// <summary>The drawing view whose canvas the pad lies on.</summary>
    public const int DrawViewId = 144001;

    public Draw? drawComponent;
    public Canvas? ViewCanvas;
    public Color brushColor = Color.Black;
    public Camera? ViewCamera;
    public int size = 200;

    public Color[] myColor = [new(0, 0, 0, 1), new(1, 0, 0, 1), new(0, 1, 0, 1), new(1, 0.92156863f, 0.015686275f, 1)];

    /// <summary>Called by scripts once the drawing view exists.</summary>
    public void OnAwake()
    {
        drawComponent = GetComponent<Draw>();
        var views = NetViewMgr.Instance;
        ViewCamera = views.ViewCamera;
        ViewCanvas = views.GetViewCanvas(DrawViewId);
        drawComponent?.Init(ViewCanvas, ViewCamera);
        drawComponent?.SetProperty(brushColor, size);
    }

    public void ChangeColor(int colorIndex)
    {
        if (colorIndex < 0 || colorIndex >= myColor.Length)
        {
            Log.Error("input color Error");
            return;
        }
        drawComponent?.SetProperty(myColor[colorIndex]);
    }

    public void ChangeSize(int s)
    {
        size = s;
        drawComponent?.SetProperty((float)s);
    }

    public void Clear() => drawComponent?.Clear();

    public void DrawStart(Vector2 pos)
    {
        if (ViewCamera is not null && drawComponent is not null)
            drawComponent.StartWrite(new Vector3(pos, 0));
    }

    public void DrawLine(Vector2 pos)
    {
        if (ViewCamera is not null && drawComponent is not null)
            drawComponent.Writing(new Vector3(pos, 0));
    }

    public void DrawEnd() { }

    protected override void OnDestroy() => drawComponent?.Release();
}
