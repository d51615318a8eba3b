namespace Morwen.Engine.Rendering;

/// <summary>
/// A texture that draws go into. It has its own stencil buffer, so masks work inside it, and it may be both
/// the source and the destination of a full-screen pass (the renderer copies through a scratch target).
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height, deviceOnly: true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
    }

    /// <summary>Changes the size; the contents are lost.</summary>
    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Apply();
    }
}
