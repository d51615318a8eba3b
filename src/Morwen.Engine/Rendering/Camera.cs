using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// An orthographic camera: it looks along its object's forward axis (z) with y up and sees a box of
/// <see cref="OrthographicSize"/> half-height, as wide as its viewport's aspect asks, between the clip planes.
/// Cameras draw in <see cref="Depth"/> order into the window or their <see cref="TargetTexture"/>. Every
/// conversion works with no renderer: the screen size comes from <see cref="Display"/>.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>Every layer bit set.</summary>
    public const int AllLayers = -1;

    public const float DefaultOrthographicSize = 5f;
    public const float DefaultNearClip = 0.3f;
    public const float DefaultFarClip = 1000f;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    /// <summary>Draw order among cameras; lower draws first, so higher ones end up on top.</summary>
    public float Depth { get; set; }

    /// <summary>Layer bits of the objects this camera draws (bit n for layer n).</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>Distance along the forward axis from which objects are drawn, in world units.</summary>
    public float NearClipPlane { get; set; } = DefaultNearClip;

    /// <summary>Distance along the forward axis beyond which nothing is drawn.</summary>
    public float FarClipPlane { get; set; } = DefaultFarClip;

    /// <summary>
    /// The part of the target the camera draws into, as fractions from the bottom left. Kept as set; the part
    /// outside 0..1 is cut off when the camera draws and converts, so a shifted rectangle narrows the view.
    /// </summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Where the camera draws; null for the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Place of the camera in the drawer's last walk of the tree, so equal depths keep tree order.</summary>
    internal int DrawSequence { get; set; }

    /// <summary>True when the camera draws objects on <paramref name="layer"/> (0..31).</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The size in pixels of what the camera draws into: its texture, else the screen.</summary>
    public Vector2Int TargetSize =>
        TargetTexture is { } texture ? new Vector2Int(texture.Width, texture.Height) : Display.Size;

    /// <summary>The viewport in pixels of the target, from the bottom left, cut to the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            var r = Rect;
            var xMin = Math.Clamp(r.XMin, 0f, 1f);
            var yMin = Math.Clamp(r.YMin, 0f, 1f);
            var xMax = Math.Clamp(r.XMax, 0f, 1f);
            var yMax = Math.Clamp(r.YMax, 0f, 1f);
            return new Rect(
                xMin * size.X,
                yMin * size.Y,
                Math.Max(0, xMax - xMin) * size.X,
                Math.Max(0, yMax - yMin) * size.Y
            );
        }
    }

    /// <summary>The viewport rounded to whole pixels, as draws use it.</summary>
    public RectInt PixelViewport
    {
        get
        {
            var r = PixelRect;
            var x = (int)MathF.Round(r.XMin);
            var y = (int)MathF.Round(r.YMin);
            return new RectInt(x, y, (int)MathF.Round(r.XMax) - x, (int)MathF.Round(r.YMax) - y);
        }
    }

    /// <summary>Width over height of the viewport; that of the whole target while the viewport is empty.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            if (r.Width > 0 && r.Height > 0)
                return r.Width / r.Height;
            var size = TargetSize;
            return (float)size.X / size.Y;
        }
    }

    /// <summary>Half the width and half the height of the view in world units.</summary>
    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);

    /// <summary>World to camera space: x right, y up, z forward, ignoring the camera's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.Invert(CameraToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>
    /// Camera space to clip space: x and y -1..1 across the view, z -1 at the near plane and 1 at the far one.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var half = HalfExtents;
            var depth = FarClipPlane - NearClipPlane;
            return new Matrix4x4(
                1 / half.X,
                0,
                0,
                0,
                0,
                1 / half.Y,
                0,
                0,
                0,
                0,
                2 / depth,
                0,
                0,
                0,
                -(FarClipPlane + NearClipPlane) / depth,
                1
            );
        }
    }

    /// <summary>World to clip space, row vectors (v * M), as <see cref="DrawList.SetView"/> takes it.</summary>
    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;
}
