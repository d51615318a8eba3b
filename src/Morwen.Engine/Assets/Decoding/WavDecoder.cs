/*
 * Hands the source's bytes to WavReader and adds the single result to the list under the source's
 * base name.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Decoding;

internal sealed class WavDecoder : IAssetDecoder
{
    public const string Extension = ".wav";

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(WavReader.Read(source.Bytes, source.BaseName));
}
