namespace Morwen.Engine.Rendering;

// Combining several meshes into one, so that many small pieces draw as few.
public sealed partial class Mesh
{
    /// <summary>
    /// Replaces this mesh with the given parts, each moved by its matrix. With <paramref name="mergeSubMeshes"/>
    /// every part lands in one sub-mesh; without it each part keeps a sub-mesh of its own, in order, so each
    /// can keep its material.
    /// </summary>
    public void CombineFrom(ReadOnlySpan<MeshPart> parts, bool mergeSubMeshes = true)
    {
        var vertexTotal = 0;
        foreach (var part in parts)
        {
            if (part.Mesh == this)
                throw new ArgumentException("a mesh cannot be combined into itself", nameof(parts));
            vertexTotal += part.Mesh.VertexCount;
        }

        var newPositions = new Vector3[vertexTotal];
        var newUvs = new Vector2[vertexTotal];
        var newColors = new Color32[vertexTotal];
        var groups = mergeSubMeshes ? 1 : Math.Max(1, parts.Length);
        var triangles = new List<int>[groups];
        for (var g = 0; g < groups; g++)
            triangles[g] = [];

        var offset = 0;
        for (var p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            var source = part.Mesh;
            var matrix = part.Transform;
            for (var i = 0; i < source.VertexCount; i++)
            {
                newPositions[offset + i] = Vector3.Transform(source.positions[i], matrix);
                newUvs[offset + i] = source.uvs[i];
                newColors[offset + i] = source.colors[i];
            }
            var into = triangles[mergeSubMeshes ? 0 : p];
            foreach (var index in source.GetTriangles(part.SubMesh))
                into.Add(index + offset);
            offset += source.VertexCount;
        }

        Clear();
        SetVertices(newPositions);
        SetUvs(newUvs);
        SetColors(newColors);
        SubMeshCount = groups;
        for (var g = 0; g < groups; g++)
            SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles[g]), g);
    }
}
