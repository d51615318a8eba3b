using Morwen.Engine.Assets.Decoding;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>Reads ".skeleton" entries into <see cref="SkeletonDefinition"/> assets named after the file.</summary>
public sealed class SkeletonDecoder : IAssetDecoder
{
    public const string Extension = ".skeleton";

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(SkeletonReader.Read(source.Bytes, source.BaseName));
}
