namespace Morwen.Runtime.Shell.Bundles;

/// <summary>
/// What is known of one single-asset key, made at its first request and kept for the manager's life; the first
/// request's release flag sticks.
/// </summary>
public sealed class AssetInfo
{
    /// <summary>The asset may be released by <c>UnLoad</c>.</summary>
    public bool isUnload;

    /// <summary>The asset key: "Explorer/" and the caller's path, case kept.</summary>
    public string assetPath = "";

    /// <summary>The key of the asset's bundle in the table (shipped-folder form).</summary>
    public string loadPath = "";

    public string assetName = "";

    /// <summary>
    /// The key holds one count on its bundle and dependencies. Overlapping loads of one key share that count,
    /// so one release always gives it back.
    /// </summary>
    internal bool IsCounted;
}
