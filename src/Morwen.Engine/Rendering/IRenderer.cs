using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

/// <summary>Plays a frame's draw list on a device. The engine runs without one, drawing nothing.</summary>
public interface IRenderer
{
    /// <summary>The drawable size of the window in pixels.</summary>
    Vector2Int ScreenSize { get; }

    void Render(DrawList list);

    /// <summary>Compiles a shader's program ahead of its first use.</summary>
    void WarmUp(Shader shader);

    /// <summary>
    /// Reads pixels of a render texture, or of the window when <paramref name="source"/> is null, as RGBA8 rows
    /// from the top.
    /// </summary>
    void ReadPixels(RenderTexture? source, RectInt area, Span<byte> destination);
}
