using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// Keeps a UI element over a point of the battle scene, <see cref="height"/> above it: through the game camera
/// to the viewport, and from there through the view camera onto the UI plane, late in each frame.
/// </summary>
public class NetPositionFollow : Component
{
    /// <summary>Squared distance under which the element counts as not moved.</summary>
    private const float Unmoved = 1e-10f;

    public Vector3 target;
    public Camera? gameCamera;
    public Camera? viewCamera;
    public Transform? mTrans;

    /// <summary>World units added to the followed point's y.</summary>
    public float height;

    public Vector3 pivot;
    public Vector3 mPosition = Vector3.Zero;
    public Vector3 curPosition = new(0, 0, 1);

    protected override void Awake()
    {
        mTrans = Transform;
        gameCamera = viewCamera = MainCamera.Find();
    }

    /// <summary>x and y are not used; scripts set <see cref="target"/>.</summary>
    public void OnInit(float x, float y, float offest)
    {
        if (mTrans is null)
            return;
        height = offest;
        mPosition = mTrans.Position;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    /// <summary>The point followed, before the height; false when there is none.</summary>
    protected virtual bool TryGetTarget(out Vector3 point)
    {
        point = target;
        return true;
    }

    protected void Follow()
    {
        if (mTrans is null || !TryGetTarget(out var point))
            return;
        if (gameCamera is not { IsDestroyed: false } game || viewCamera is not { IsDestroyed: false } view)
            return;
        pivot = point + new Vector3(0, height, 0);
        var p = view.ViewportToWorldPoint(game.WorldToViewportPoint(pivot));
        curPosition = p;
        if (Vector3.DistanceSquared(p, mPosition) < Unmoved)
            return;
        mTrans.Position = p;
        var local = mTrans.LocalPosition;
        local.Z = 0;
        mTrans.LocalPosition = local;
        mPosition = local;
    }
}
