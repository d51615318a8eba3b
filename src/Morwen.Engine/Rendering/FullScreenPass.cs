using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// A full-screen pass on a camera: after the camera has drawn, its picture is drawn again through
/// <see cref="Material"/>. Several passes on one camera run in component order, each reading what the one
/// before wrote. The last goes to the camera's own destination (the window or its texture) unless a pass
/// names another <see cref="Target"/>; the picture then carries on from that target.
/// </summary>
public class FullScreenPass : Component
{
    /// <summary>The material the picture is drawn through; none copies it unchanged.</summary>
    public Material? Material { get; set; }

    /// <summary>Where this pass writes instead of its usual place; null for the usual place.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Called each frame the pass runs, with the texture it will read, to set the material's properties.
    /// Returns the material to draw with; null copies the picture unchanged.
    /// </summary>
    protected internal virtual Material? Prepare(Texture source) => EngineObject.IsAlive(Material) ? Material : null;
}
