/*
 * Parses the source bytes as template JSON and adds one template tied to the source's bundle; a
 * FormatException from parsing reaches the caller.
 */
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Decoding;

internal sealed class TemplateDecoder : IAssetDecoder
{
    public const string Extension = ".template";

    public void Decode(AssetSource source, List<EngineObject> assets) =>
        assets.Add(new Template(source.BaseName, TemplateData.FromJson(source.Bytes), source.Bundle));
}
