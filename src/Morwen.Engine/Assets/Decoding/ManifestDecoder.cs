/*
 * Turns a .manifest entry's JSON into one AssetBundleManifest; if parsing throws, nothing is
 * added.
 */
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Decoding;

internal sealed class ManifestDecoder : IAssetDecoder
{
    public const string Extension = ".manifest";

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(AssetBundleManifest.Parse(source.Bytes));
}
