using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Decoding;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Shell.Bundles;

/// <summary>Stored tables come out of the table bundle as their bytes; the tables read them themselves.</summary>
internal sealed class StoredTableDecoder : IAssetDecoder
{
    public const string Extension = ".table";

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(new TextAsset(source.BaseName, source.Bytes));
}
