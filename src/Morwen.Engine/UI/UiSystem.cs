using System.Runtime.CompilerServices;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.UI;

/// <summary>
/// The UI side of one world: its canvases, the rectangles waiting for a layout and the graphics waiting for a
/// new mesh or material. It joins the running loop the first time a canvas or graphic of its world asks:
/// canvases follow their cameras and layouts run in the layout stage, meshes are rebuilt in the mesh stage.
/// Nothing is rebuilt in a frame in which nothing changed.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<World, UiSystem> ByWorld = new();

    private readonly List<Canvas> canvases = [];
    private readonly List<UiRect> layoutQueue = [];
    private readonly List<Graphic> rebuildQueue = [];
    private GameLoop? joined;

    /// <summary>The UI of <paramref name="world"/>, made on first use.</summary>
    public static UiSystem Of(World world) => ByWorld.GetValue(world, static _ => new UiSystem());

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Graphics whose mesh was rebuilt in the last mesh stage.</summary>
    public int MeshesRebuiltLastFrame { get; private set; }

    /// <summary>Layout roots rebuilt in the last layout stage.</summary>
    public int LayoutsRebuiltLastFrame { get; private set; }

    public void RunStage(FrameStage stage)
    {
        if (stage == FrameStage.Layout)
            RunLayout();
        else if (stage == FrameStage.Meshes)
            RunMeshes();
    }

    /// <summary>Rebuilds every waiting layout now; the layout stage does this each frame.</summary>
    public void RunLayout()
    {
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas)
                canvases[i].FollowScreen();
        var rebuilt = 0;
        // Rebuilding can ask for more (a fitter resizing a group's parent); those run in the same pass.
        for (var i = 0; i < layoutQueue.Count; i++)
        {
            var rect = layoutQueue[i];
            rect.LayoutQueued = false;
            if (rect.IsDestroyed || !rect.SceneObject.ActiveInHierarchy)
                continue;
            UiLayout.RebuildNow(rect);
            rebuilt++;
        }
        layoutQueue.Clear();
        LayoutsRebuiltLastFrame = rebuilt;
    }

    /// <summary>Rebuilds every waiting mesh and material now; the mesh stage does this each frame.</summary>
    public void RunMeshes()
    {
        var rebuilt = 0;
        for (var i = 0; i < rebuildQueue.Count; i++)
        {
            var graphic = rebuildQueue[i];
            graphic.RebuildQueued = false;
            // A graphic switched off keeps its dirty marks; switching it on asks again.
            if (graphic.IsActiveAndEnabled && graphic.RebuildIfDirty())
                rebuilt++;
        }
        rebuildQueue.Clear();
        MeshesRebuiltLastFrame = rebuilt;
    }

    internal void Add(Canvas canvas)
    {
        Join();
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void QueueLayout(UiRect root)
    {
        Join();
        if (root.LayoutQueued)
            return;
        root.LayoutQueued = true;
        layoutQueue.Add(root);
    }

    internal void QueueRebuild(Graphic graphic)
    {
        Join();
        if (graphic.RebuildQueued)
            return;
        graphic.RebuildQueued = true;
        rebuildQueue.Add(graphic);
    }

    // Joins the loop that runs this world, once per loop.
    private void Join()
    {
        if (!GameLoop.HasCurrent)
            return;
        var loop = GameLoop.Current;
        if (loop == joined || !ByWorld.TryGetValue(loop.World, out var mine) || mine != this)
            return;
        joined = loop;
        loop.Systems.Add(FrameStage.Layout, this);
        loop.Systems.Add(FrameStage.Meshes, this);
        // The pointer reaches canvases through the UI input of the same world.
        Events.UiInput.Of(loop.World);
    }
}
