namespace Morwen.Engine.Rendering;

/// <summary>One piece of a combined mesh: a sub-mesh of a mesh, moved by a matrix (row vectors).</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, int SubMesh = 0);
