using Morwen.Engine.Rendering;

namespace Morwen.Tests.Engine.Rendering;

/// <summary>A pass that tells its material the size of the picture it reads, as screen effects do.</summary>
public sealed class ResolutionPass : FullScreenPass
{
    public const string ResolutionProperty = "_ScreenResolution";

    protected internal override Material? Prepare(Texture source)
    {
        Material?.SetVector(ResolutionProperty, new Vector4(source.Width, source.Height, 0, 0));
        return Material;
    }
}
