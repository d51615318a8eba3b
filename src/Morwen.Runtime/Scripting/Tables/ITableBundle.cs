namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The table bundle as the tables see it; the bundle manager provides it.</summary>
public interface ITableBundle
{
    bool IsOpen { get; }

    /// <summary>The stored bytes of the named asset, or null when the bundle is not open or has no such asset.</summary>
    byte[]? ReadAsset(string assetName);
}
