using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// Turns the current world into a frame's draw list: each active camera in depth order sets its target,
/// clears, sets its view, draws the renderers it sees in sorted order, then runs its full-screen passes.
/// Drawing only reads the scene. Lists and nodes are kept between frames, so a frame allocates nothing
/// once the scene has stopped growing. The list refers to live materials: play it before they change.
/// </summary>
public sealed partial class SceneDrawer
{
    private static readonly Comparison<SortNode> ByDrawOrder = SortNode.Compare;
    private static readonly Comparison<Camera> ByDepth = CompareCameras;

    private readonly List<Camera> cameras = [];
    private readonly List<SortNode> renderers = [];
    private readonly List<SortNode> top = [];
    private readonly List<SortNode> nodePool = [];
    private int nodesInUse;
    private int sequence;

    public SceneDrawer() => BuiltInShaders.DeclareAll();

    /// <summary>Cameras drawn by the last build, in draw order.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Fills <paramref name="list"/> (cleared first) with the frame of <see cref="World.Current"/>.</summary>
    public void Build(DrawList list)
    {
        list.Clear();
        Collect(World.Current);
        cameras.Sort(ByDepth);
        // A frame starts from black, so that parts no camera covers are defined in every picture.
        var screen = Display.Size;
        list.SetTarget(null, new RectInt(0, 0, screen.X, screen.Y));
        list.Clear(Color.Black);
        foreach (var camera in cameras)
            DrawCamera(list, camera);
        DrawOverScreen(list, screen);
        ReleaseUnusedScratch();
    }

    private void DrawCamera(DrawList list, Camera camera)
    {
        var viewport = camera.PixelViewport;
        if (viewport.Width <= 0 || viewport.Height <= 0)
            return;
        FindPasses(camera);
        var working = WorkingTarget(camera, viewport, out var workingViewport);
        list.SetTarget(working, workingViewport);
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                list.Clear(camera.BackgroundColor);
                break;
            case CameraClearFlags.StencilOnly:
                list.Clear(camera.BackgroundColor, colour: false, stencil: true);
                break;
        }
        list.SetView(camera.ViewProjectionMatrix);
        SortFor(camera);
        FindMasks(camera);
        AddDraws(list, top);
        ReleaseMasks(list);
        cameraMasks.Clear();
        if (passes.Count > 0 && working is not null)
            RunPasses(list, camera, working, viewport);
    }

    // Renderers in draw order; those in a sorting group meet sprite masks at the outermost group's position.
    private void AddDraws(DrawList list, List<SortNode> nodes, SortNode? outermost = null)
    {
        foreach (var node in nodes)
        {
            if (node.Renderer is not { } renderer)
            {
                AddDraws(list, node.Children, outermost ?? node);
                continue;
            }
            var clip = node.Clip;
            var position = outermost ?? node;
            try
            {
                var maskTest = PrepareMasks(list, renderer, clip, position.Layer, position.Order);
                if (clip is not null)
                    renderer.ClipStencil = clip.Begin(list);
                else
                    renderer.ClipStencil = maskTest;
                var firstVertex = list.VertexCount;
                renderer.AddDraws(list);
                // Canvases fade their own graphics, group by group; every other renderer takes the fade whole.
                if (renderer.TakesGroupFade && node.Fade < 1)
                    list.FadeVertices(firstVertex, node.Fade);
            }
            catch (Exception e)
            {
                Log.Error($"drawing {renderer} failed", e);
            }
            finally
            {
                renderer.ClipStencil = null;
                if (clip is not null)
                    EndClip(list, clip);
            }
        }
    }

    private static void EndClip(DrawList list, IStencilClip clip)
    {
        try
        {
            clip.End(list);
        }
        catch (Exception e)
        {
            Log.Error($"clearing the clip of {clip} failed", e);
        }
    }

    // Lower depth first; cameras of equal depth keep tree order.
    private static int CompareCameras(Camera? a, Camera? b)
    {
        if (a == b)
            return 0;
        if (a is null || b is null)
            return a is null ? -1 : 1;
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.DrawSequence.CompareTo(b.DrawSequence);
    }
}
