using System.Runtime.InteropServices;

namespace Morwen.Engine.Rendering;

/// <summary>One vertex of a draw: 32 bytes, the layout the renderer uploads as it is.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;

    /// <summary>A second texture coordinate that shaders may use freely (text effects, masks).</summary>
    public Vector2 Uv2;

    public Color32 Color = color;
}
