namespace Morwen.Desktop.Rendering;

/// <summary>The GLSL of one program: a vertex and a fragment stage.</summary>
public readonly record struct ProgramSource(string Vertex, string Fragment);
