using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Shell.Bundles;

/// <summary>One whole-bundle load key and the short names of the assets its bundle lists.</summary>
public sealed class BundleInfo
{
    /// <summary>Capacity of <see cref="assetMap"/> before it grows.</summary>
    public const int AssetMapCapacity = 16;

    public Type asseType = typeof(object);

    /// <summary>The key of the bundle in the table (shipped-folder form).</summary>
    public string loadPath = "";

    public string assetName = "";
    public string assetPath = "";

    /// <summary>Short asset name to relative asset path, filled once.</summary>
    public Map<string, string> assetMap = new(AssetMapCapacity);

    /// <summary>The key holds one count on its bundle and dependencies (see <see cref="AssetInfo"/>).</summary>
    internal bool IsCounted;
}
