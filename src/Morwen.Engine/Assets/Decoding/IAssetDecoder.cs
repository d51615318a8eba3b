using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Decoding;

/// <summary>Turns one kind of bundle entry, chosen by extension, into assets.</summary>
public interface IAssetDecoder
{
    /// <summary>
    /// Appends the entry's assets to <paramref name="assets"/>. Throws <see cref="InvalidDataException"/> or
    /// <see cref="FormatException"/> for a damaged entry; the bundle logs it and the entry gives nothing.
    /// </summary>
    void Decode(AssetSource source, List<EngineObject> assets);
}
