using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

// Per camera: the renderers it sees, hung under their sorting groups, each level sorted into draw order.
public sealed partial class SceneDrawer
{
    private void SortFor(Camera camera)
    {
        top.Clear();
        for (var i = 0; i < nodesInUse; i++)
        {
            var node = nodePool[i];
            node.Children.Clear();
            node.Listed = false;
        }

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        foreach (var node in renderers)
        {
            var renderer = node.Renderer!;
            if (
                renderer.DrawsOverScreen
                || !renderer.IsDrawnBy(camera)
                || !camera.SeesLayer(renderer.SceneObject.Layer)
                || !camera.IsVisible(renderer.Bounds)
            )
                continue;
            node.Depth = Vector3.Dot(renderer.Transform.Position - eye, forward);
            Hang(node, eye, forward);
        }

        SortLevel(top);
    }

    // Puts a node in its group's list, and the group in its own parent's list the first time it gains one.
    private void Hang(SortNode node, Vector3 eye, Vector3 forward)
    {
        while (true)
        {
            var parent = node.Parent;
            if (parent is null)
            {
                top.Add(node);
                return;
            }
            parent.Children.Add(node);
            if (parent.Listed)
                return;
            parent.Listed = true;
            parent.Depth = Vector3.Dot(parent.Group!.Transform.Position - eye, forward);
            node = parent;
        }
    }

    private static void SortLevel(List<SortNode> nodes)
    {
        nodes.Sort(ByDrawOrder);
        foreach (var node in nodes)
            if (node.Children.Count > 0)
                SortLevel(node.Children);
    }
}
