using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI.Events;

// The one raycast of a pointer in a frame: every canvas that sorts on its own, then the added raycasters.
public sealed partial class UiInput
{
    private readonly List<PointerHit>[] hits;
    private readonly List<Graphic> graphicSnapshot = [];
    private readonly List<Canvas> canvasSnapshot = [];

    /// <summary>The hits of a pointer's last raycast, topmost first.</summary>
    public IReadOnlyList<PointerHit> HitsOf(int pointerId) => hits[pointerId];

    /// <summary>
    /// Raycasts a screen point now into <paramref name="results"/>, topmost first. The frame's own raycast
    /// runs once for each pointer; this is for tools and tests.
    /// </summary>
    public void Raycast(Vector2 screenPoint, List<PointerHit> results)
    {
        results.Clear();
        canvasSnapshot.Clear();
        var canvases = UiSystem.Of(world).Canvases;
        for (var i = 0; i < canvases.Count; i++)
            canvasSnapshot.Add(canvases[i]);
        for (var i = 0; i < canvasSnapshot.Count; i++)
            RaycastCanvas(canvasSnapshot[i], screenPoint, results);
        for (var i = 0; i < raycasters.Count; i++)
            raycasters[i].Raycast(screenPoint, results);
        results.Sort(PointerHitOrder.Instance);
    }

    private void RaycastCanvas(Canvas canvas, Vector2 screenPoint, List<PointerHit> results)
    {
        if (!canvas.IsActiveAndEnabled || !(canvas.IsRootCanvas || canvas.OverrideSorting))
            return;
        if (!GraphicRaycaster.AllowsHits(canvas.SceneObject))
            return;
        var camera = canvas.EventCamera;
        if (camera is not null && (!camera.IsActiveAndEnabled || !camera.PixelRect.Contains(screenPoint)))
            return;
        // The hit tests run on a copy of the canvas's graphics, so one that changes the tree is safe.
        graphicSnapshot.Clear();
        canvas.CollectGraphics(graphicSnapshot);
        var layer = SortingLayers.PositionOf(canvas.SortingLayerName);
        for (var depth = 0; depth < graphicSnapshot.Count; depth++)
        {
            var graphic = graphicSnapshot[depth];
            if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled)
                continue;
            if (!graphic.Rect.ContainsScreenPoint(screenPoint, camera) || !graphic.Raycast(screenPoint, camera))
                continue;
            var world = graphic.Transform.Position;
            var distance = camera is null
                ? 0
                : Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward);
            if (camera is not null && distance < 0)
                continue;
            results.Add(
                new PointerHit
                {
                    Object = graphic.SceneObject,
                    Camera = camera,
                    OverScreen = camera is null,
                    SortingLayer = layer,
                    SortingOrder = canvas.SortingOrder,
                    Depth = depth,
                    Distance = distance,
                    Index = results.Count,
                    WorldPosition = world,
                    ScreenPosition = screenPoint,
                }
            );
        }
        graphicSnapshot.Clear();
    }
}
