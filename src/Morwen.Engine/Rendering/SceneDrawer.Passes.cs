using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

// Full-screen passes: a camera with passes draws into a working texture, and the passes carry its picture on
// to where it belongs. Working textures for the window are kept by size and reused from frame to frame.
public sealed partial class SceneDrawer
{
    private readonly List<FullScreenPass> passes = [];
    private readonly List<RenderTexture> scratch = [];
    private readonly List<bool> scratchUsed = [];

    private void FindPasses(Camera camera)
    {
        passes.Clear();
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is FullScreenPass { Enabled: true, IsDestroyed: false } pass)
                passes.Add(pass);
    }

    /// <summary>
    /// Where the camera itself draws: its destination when it has no passes; with passes, its own texture when
    /// the viewport covers all of it, else a scratch texture the size of the viewport.
    /// </summary>
    private RenderTexture? WorkingTarget(Camera camera, RectInt viewport, out RectInt workingViewport)
    {
        workingViewport = viewport;
        var destination = camera.TargetTexture;
        if (passes.Count == 0)
            return destination;
        if (destination is not null && viewport == Whole(destination))
            return destination;
        var texture = Scratch(viewport.Width, viewport.Height);
        workingViewport = Whole(texture);
        return texture;
    }

    /// <summary>
    /// Each pass reads the current picture and writes it to its own target, else to the camera's destination
    /// when it is the last pass, else back into the current picture (the renderer copies through a scratch
    /// target when a pass reads what it writes).
    /// </summary>
    private void RunPasses(DrawList list, Camera camera, RenderTexture working, RectInt viewport)
    {
        var current = working;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            var last = i == passes.Count - 1;
            RenderTexture? destination;
            RectInt destinationViewport;
            if (pass.Target is { IsDestroyed: false } target)
            {
                destination = target;
                destinationViewport = Whole(target);
            }
            else if (last)
            {
                destination = camera.TargetTexture;
                destinationViewport = viewport;
            }
            else
            {
                destination = current;
                destinationViewport = Whole(current);
            }
            list.SetTarget(destination, destinationViewport);
            var material = PassMaterial(pass, current);
            list.FullScreen(current, material, material.Blend);
            if (destination is null)
                return;
            current = destination;
        }
    }

    private static Material PassMaterial(FullScreenPass pass, Texture source)
    {
        try
        {
            if (pass.Prepare(source) is { IsDestroyed: false } material)
                return material;
        }
        catch (Exception e)
        {
            Log.Error($"preparing {pass} failed", e);
        }
        return BuiltInShaders.CopyMaterial;
    }

    private RenderTexture Scratch(int width, int height)
    {
        for (var i = 0; i < scratch.Count; i++)
        {
            var texture = scratch[i];
            if (texture.Width == width && texture.Height == height)
            {
                scratchUsed[i] = true;
                return texture;
            }
        }
        var made = new RenderTexture(width, height) { Name = "Camera picture" };
        scratch.Add(made);
        scratchUsed.Add(true);
        return made;
    }

    // Textures of a size no camera used this frame are destroyed, so a resized window leaves none behind.
    private void ReleaseUnusedScratch()
    {
        for (var i = scratch.Count - 1; i >= 0; i--)
        {
            if (scratchUsed[i])
            {
                scratchUsed[i] = false;
                continue;
            }
            scratch[i].MarkDestroyed();
            scratch.RemoveAt(i);
            scratchUsed.RemoveAt(i);
        }
    }

    private static RectInt Whole(Texture texture) => new(0, 0, texture.Width, texture.Height);
}
