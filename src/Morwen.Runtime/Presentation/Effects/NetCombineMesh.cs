using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// An authoring tool that merges the meshes below it into one mesh on its own object when it starts: each
/// source keeps a sub-mesh and its material, and the source objects are switched off.
/// </summary>
public sealed class NetCombineMesh : Component
{
    protected override void Start() => Init();

    public void Init()
    {
        var obj = SceneObject;
        var renderers = new List<MeshRenderer>();
        obj.GetComponentsInChildren(renderers);
        var materials = new List<Material?>();
        foreach (var renderer in renderers)
            if (renderer.IsActiveAndEnabled)
                materials.Add(renderer.SharedMaterial);
        var filters = new List<MeshFilter>();
        obj.GetComponentsInChildren(filters);
        var parts = new List<MeshPart>();
        foreach (var filter in filters)
        {
            if (!filter.SceneObject.ActiveInHierarchy || filter.Mesh is not { } mesh)
                continue;
            parts.Add(new MeshPart(mesh, filter.Transform.LocalToWorldMatrix));
            filter.SceneObject.SetActive(false);
        }
        var combined = new Mesh();
        combined.CombineFrom(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts), mergeSubMeshes: false);
        var ownFilter = obj.AddComponent<MeshFilter>();
        ownFilter.Mesh = combined;
        var ownRenderer = obj.AddComponent<MeshRenderer>();
        obj.SetActive(true);
        ownRenderer.SharedMaterials = [.. materials];
    }
}
