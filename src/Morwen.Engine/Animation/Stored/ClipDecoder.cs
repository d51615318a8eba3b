using Morwen.Engine.Assets.Decoding;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation.Stored;

/// <summary>Reads ".clip" entries into <see cref="AnimationClip"/> assets named after the file.</summary>
public sealed class ClipDecoder : IAssetDecoder
{
    public const string Extension = ".clip";

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(ClipReader.Read(source.Bytes, source.BaseName));
}
