using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

// What is drawn over the whole window after every camera (canvases over the screen), in window pixels,
// sorted among itself by the same layer and order as everything else.
public sealed partial class SceneDrawer
{
    // Window pixels to clip space; overlays lie near z = 0, so a deep range keeps every one inside.
    private const float OverlayDepthRange = 10000f;

    private readonly List<SortNode> overlays = [];

    private void DrawOverScreen(DrawList list, Vector2Int screen)
    {
        overlays.Clear();
        foreach (var node in renderers)
        {
            if (!node.Renderer!.DrawsOverScreen)
                continue;
            node.Depth = 0;
            node.Children.Clear();
            overlays.Add(node);
        }
        if (overlays.Count == 0)
            return;
        overlays.Sort(ByDrawOrder);
        list.SetTarget(null, new RectInt(0, 0, screen.X, screen.Y));
        list.SetView(PixelView(screen));
        AddDraws(list, overlays);
    }

    private static Matrix4x4 PixelView(Vector2Int screen) =>
        new(2f / screen.X, 0, 0, 0, 0, 2f / screen.Y, 0, 0, 0, 0, 1f / OverlayDepthRange, 0, -1, -1, 0, 1);
}
