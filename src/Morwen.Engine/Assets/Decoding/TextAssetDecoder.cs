using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Decoding;

/// <summary>Text, tables, scripts and raw data: kept as they are.</summary>
internal sealed class TextAssetDecoder : IAssetDecoder
{
    public static readonly TextAssetDecoder Instance = new();

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(new TextAsset(source.BaseName, source.Bytes));
}
