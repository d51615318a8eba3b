/*
 * Turns a canvas's object tree into draw calls, parents before children. AddDraws starts the
 * recursive DrawTree, which hands alpha, clip and mask depth down by value, so a change made on
 * one object reaches its subtree but not its siblings. Emit appends each graphic's world-space
 * mesh to the draw list. Stencil masks need a strict order: the shape is written, the children are
 * drawn, then the shape is taken out. CollectGraphics walks the same tree without drawing.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

// Drawing a canvas's tree: graphics in tree order, faded by canvas groups, cut by clip rectangles and
// stencil masks. Nested canvases that sort on their own are left to draw themselves.
public sealed partial class Canvas
{
    protected internal override void AddDraws(DrawList list)
    {
        if (!DrawsItself)
            return;
        // Starts from the groups above this object only, since DrawTree multiplies in the groups
        // on the object itself. With 0.5 above and 0.5 here the result is 0.25; starting at this
        // object would give 0.125.
        var start = Transform.Parent is { } parent ? CanvasGroup.AlphaAt(parent.SceneObject) : 1f;
        // Clip and mask depth start empty, so a nested canvas that sorts on its own takes the fade
        // from above but not the clips or masks.
        DrawTree(list, SceneObject, start, null, 0, EventCamera);
    }

    /// <summary>Appends the graphics of this canvas's own tree in draw order (nested sorting canvases excluded).</summary>
    public void CollectGraphics(List<Graphic> results) => Collect(SceneObject, results);

    private void Collect(SceneObject obj, List<Graphic> results)
    {
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        // The whole object is checked before anything is added, so a sorting canvas listed after a
        // graphic still keeps that graphic out. The canvas being collected must not stop at
        // itself.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Canvas { OverrideSorting: true, Enabled: true } other && other != this)
                return;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                results.Add(graphic);
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i).SceneObject, results);
    }

    private void DrawTree(DrawList list, SceneObject obj, float alpha, RectInt? clip, int depth, Camera? camera)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var components = obj.Components;
        Mask? mask = null;
        // Settles alpha, clip and mask before any graphic is drawn, so a group listed after a
        // graphic still fades it.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed)
                continue;
            switch (component)
            {
                case Canvas { OverrideSorting: true } other when other != this:
                    return;
                case CanvasGroup group:
                    // With 0.5 from above and 0.8 here, the result is 0.4, or 0.8 when parent
                    // groups are ignored.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case RectMask rectMask:
                    clip = rectMask.ClipFor(camera, clip);
                    break;
                case Mask { HasGraphic: true } stencilMask:
                    mask = stencilMask;
                    break;
            }
        }
        // When the mask can't work at this depth, its graphic draws like any other and the
        // children keep the same depth.
        var masking = mask is not null && mask.CanMaskAt(depth);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } graphic)
                continue;
            if (masking && graphic == mask!.Graphic)
            {
                // Its own look first, inside the masks above; then its shape into the stencil.
                if (mask.ShowMaskGraphic && alpha > 0)
                    Emit(list, graphic, MaterialAt(graphic, depth), alpha, clip);
                // Written even at alpha 0, because the children test against this shape.
                Emit(list, graphic, mask.WriteMaterial(graphic.MaterialForRendering, depth), alpha, clip);
            }
            else if (alpha > 0)
                Emit(list, graphic, MaterialAt(graphic, depth), alpha, clip);
        }
        var transform = obj.Transform;
        var childDepth = masking ? depth + 1 : depth;
        for (var i = 0; i < transform.ChildCount; i++)
            DrawTree(list, transform.GetChild(i).SceneObject, alpha, clip, childDepth, camera);
        // Must follow the children and use the same graphic, depth and clip as the write, or later
        // siblings would meet a leftover shape.
        if (masking)
            Emit(list, mask!.Graphic!, mask.PopMaterial(mask.Graphic!.MaterialForRendering, depth), alpha, clip);
        RestoreStencil(list, components, alpha, clip);
    }

    // Components that wrote the stencil for their children through their graphic's material take it out again.
    private static void RestoreStencil(DrawList list, IReadOnlyList<Component> components, float alpha, RectInt? clip)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IStencilRestore { } restore || !components[i].IsActiveAndEnabled)
                continue;
            if (restore.GetRestoreMaterial() is not { IsDestroyed: false } material)
                continue;
            // Only the first enabled graphic is drawn with the restore material.
            for (var j = 0; j < components.Count; j++)
                if (components[j] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    Emit(list, graphic, material, alpha, clip);
                    break;
                }
        }
    }

    private static Material MaterialAt(Graphic graphic, int depth)
    {
        var material = graphic.MaterialForRendering;
        // Outside masks, or for a graphic that isn't maskable, the plain material is used without
        // a stencil test.
        return depth > 0 && graphic.Maskable ? StencilMaterials.Test(material, depth) : material;
    }

    /// <summary>The graphic's mesh in world space, its alpha faded, drawn with the given material.</summary>
    internal static void Emit(DrawList list, Graphic graphic, Material material, float alpha, RectInt? clip)
    {
        var mesh = graphic.Mesh;
        if (mesh.IndexCount == 0 || mesh.VertexCount == 0)
            return;
        // A null clip means no cutting; an empty one leaves nothing to show.
        if (clip is { } area && (area.Width <= 0 || area.Height <= 0))
            return;
        var matrix = graphic.Transform.LocalToWorldMatrix;
        var source = mesh.Vertices;
        var target = list.AddVertices(source.Length, out var first);
        var fade = alpha < 1;
        for (var i = 0; i < source.Length; i++)
        {
            var v = source[i];
            v.Position = Vector3.Transform(v.Position, matrix);
            // An alpha byte of 200 at a fade of 0.5 becomes 100.
            if (fade)
                v.Color = v.Color with { A = (byte)MathF.Round(v.Color.A * alpha) };
            target[i] = v;
        }
        // Read before the indices are added, so it marks where this mesh's begin.
        var firstIndex = list.IndexCount;
        var indices = list.AddIndices(mesh.IndexCount);
        var meshIndices = mesh.Indices;
        // Mesh indices count from 0, so they are shifted to where its vertices landed: with first
        // at 120, index 2 becomes 122.
        for (var i = 0; i < meshIndices.Length; i++)
            indices[i] = first + meshIndices[i];
        var texture = graphic.MainTexture ?? material.MainTexture;
        list.Draw(firstIndex, texture, material, null, material.Blend, material.Stencil, clip);
    }
}
