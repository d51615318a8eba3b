using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

/// <summary>
/// Put on a camera, lets the pointer reach the 2D colliders it sees (sprites with a collider get presses and
/// clicks like UI graphics). Its hits sort with the canvases by camera depth, then by the sorting layer and
/// order of a renderer on the collider's object, then nearer first.
/// </summary>
public sealed class ColliderRaycaster : Component, IPointerRaycaster
{
    private readonly ColliderPicking picking = new();
    private readonly List<Collider2D> found = [];

    /// <summary>Layer bits of the colliders the pointer may reach, within the camera's own culling mask.</summary>
    public int EventMask { get; set; } = Layers.Everything;

    protected internal override void OnEnable() => UiInput.Of(SceneObject.World).AddRaycaster(this);

    protected internal override void OnDisable() => UiInput.Of(SceneObject.World).RemoveRaycaster(this);

    public void Raycast(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera)
            return;
        if (!camera.PixelRect.Contains(screenPoint))
            return;
        found.Clear();
        picking.Pick(camera, screenPoint, found, EventMask);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        for (var i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            var renderer = collider.GetComponent<Renderer>();
            hits.Add(
                new PointerHit
                {
                    Object = collider.SceneObject,
                    Camera = camera,
                    SortingLayer = renderer is null ? 0 : SortingLayers.PositionOf(renderer.SortingLayerName),
                    SortingOrder = renderer?.SortingOrder ?? 0,
                    Distance = Vector3.Dot(collider.Transform.Position - eye, forward),
                    Index = hits.Count,
                    WorldPosition = new Vector3(world.X, world.Y, collider.Transform.Position.Z),
                    ScreenPosition = screenPoint,
                }
            );
        }
        found.Clear();
    }
}
