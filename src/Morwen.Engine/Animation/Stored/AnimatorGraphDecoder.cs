using Morwen.Engine.Assets.Decoding;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation.Stored;

/// <summary>Reads ".animator" entries into <see cref="AnimatorGraph"/> assets named after the file.</summary>
public sealed class AnimatorGraphDecoder : IAssetDecoder
{
    public const string Extension = ".animator";

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(AnimatorGraphReader.Read(source.Bytes, source.BaseName));
}
