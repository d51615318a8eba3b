/*
 * Flattens the scene tree into the lists that the rest of a frame's build reads. Build calls
 * Collect once, before it sorts the cameras; sorting, mask finding and the overlay step then work
 * from these lists without walking the tree again. Visit passes the group, clip and fade down by
 * value, so what one object sets reaches its own renderers and descendants but not its siblings.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Engine.Rendering;

// The walk of the tree: active cameras, sorting groups, renderers and sprite masks, in tree order, with the
// fade that canvas groups hand down to the renderers below them.
public sealed partial class SceneDrawer
{
    private void Collect(World world)
    {
        cameras.Clear();
        renderers.Clear();
        masks.Clear();
        for (var i = 0; i < nodesInUse; i++)
            nodePool[i].Reset();
        nodesInUse = 0;
        sequence = 0;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], null, null, 1f);
    }

    private void Visit(SceneObject obj, SortNode? group, IStencilClip? clip, float fade)
    {
        // Returning here skips the whole subtree, since children are visited only at the end.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The group is found before any renderer is handled, so component order does not
            // matter; only the first enabled group counts.
            if (components[i] is SortingGroup { Enabled: true, IsDestroyed: false } sortingGroup)
            {
                group = GroupNode(sortingGroup, group);
                break;
            }
        }
        // Settles clip and fade before renderers take them. The last enabled clip wins; alpha 0.5
        // under a fade of 0.5 gives 0.25, or 0.5 when parent groups are ignored.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IStencilClip stencilClip and Component { Enabled: true, IsDestroyed: false })
                clip = stencilClip;
            else if (component is CanvasGroup { Enabled: true, IsDestroyed: false } canvasGroup)
                fade = canvasGroup.IgnoreParentGroups ? canvasGroup.Alpha : fade * canvasGroup.Alpha;
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed)
                continue;
            if (component is Renderer renderer)
            {
                var node = RendererNode(renderer, group);
                node.Clip = renderer.TakesStencilClip ? clip : null;
                node.Fade = fade;
                renderers.Add(node);
            }
            else if (component is Camera camera)
            {
                // Breaks ties between cameras of equal depth in CompareCameras.
                camera.DrawSequence = sequence++;
                cameras.Add(camera);
            }
            else if (component is SpriteMask mask)
                masks.Add(mask);
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i).SceneObject, group, clip, fade);
    }

    private SortNode GroupNode(SortingGroup group, SortNode? parent)
    {
        var node = TakeNode(parent);
        node.Group = group;
        node.Layer = SortingLayers.PositionOf(group.SortingLayerName);
        node.Order = group.SortingOrder;
        node.Queue = Material.DefaultRenderQueue;
        return node;
    }

    private SortNode RendererNode(Renderer renderer, SortNode? parent)
    {
        var node = TakeNode(parent);
        node.Renderer = renderer;
        node.Layer = SortingLayers.PositionOf(renderer.SortingLayerName);
        node.Order = renderer.SortingOrder;
        // Only the first material decides the queue, even for a renderer with several.
        node.Queue = renderer.MaterialFor(0).RenderQueue;
        return node;
    }

    private SortNode TakeNode(SortNode? parent)
    {
        // The pool grows only when every node is taken; nodesInUse is also the index of the next
        // free one.
        if (nodesInUse == nodePool.Count)
            nodePool.Add(new SortNode());
        var node = nodePool[nodesInUse++];
        node.Parent = parent;
        node.Sequence = sequence++;
        return node;
    }
}
