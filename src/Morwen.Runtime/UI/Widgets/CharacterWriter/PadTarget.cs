using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets.CharacterWriter;

/// <summary>
/// One texture of the pad and the camera that draws into it. The camera never clears, so what is painted
/// stays; a clear makes it wipe the texture once, in the next drawing, before that frame's strokes.
/// </summary>
internal sealed class PadTarget
{
    /// <summary>Half the camera's height: it sees one world unit, which spans the texture.</summary>
    private const float HalfView = 0.5f;

    /// <summary>Distance from the camera to the strokes it draws.</summary>
    private const float Depth = 10;

    private readonly Camera camera;

    /// <summary>A clear asked for and not yet drawn; armed once a frame's late step has seen it.</summary>
    private bool clearAsked;
    private bool clearArmed;

    public PadTarget(SceneObject parent, string name, int size, Vector3 centre, bool drawsStrokes)
    {
        Texture = new RenderTexture(size, size) { Name = name };
        var obj = new SceneObject(name, parent.World);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.Position = centre - new Vector3(0, 0, Depth);
        camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = HalfView;
        camera.TargetTexture = Texture;
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.BackgroundColor = Color.Clear;
        camera.CullingMask = drawsStrokes ? Camera.AllLayers : 0;
        // Drawn before the screen's cameras, so a stroke shows in the frame it is painted.
        camera.Depth = -100;
    }

    public RenderTexture Texture { get; }

    /// <summary>Wipes the texture to <paramref name="colour"/> in the coming drawing.</summary>
    public void Clear(Color colour)
    {
        camera.BackgroundColor = colour;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        clearAsked = true;
        clearArmed = false;
    }

    /// <summary>
    /// Called late in each frame, before its drawing: a clear seen by the last late step has been drawn since,
    /// and one asked for after it is drawn in this frame.
    /// </summary>
    public void Settle()
    {
        if (clearArmed)
        {
            camera.ClearFlags = CameraClearFlags.Nothing;
            clearArmed = false;
        }
        if (clearAsked)
        {
            clearAsked = false;
            clearArmed = true;
        }
    }

    public bool Clearing => camera.ClearFlags == CameraClearFlags.SolidColor;

    public void Release(World world)
    {
        world.DestroyNow(Texture);
        world.Destroy(camera.SceneObject);
    }
}
