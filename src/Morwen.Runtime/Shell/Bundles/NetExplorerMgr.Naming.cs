namespace Morwen.Runtime.Shell.Bundles;

// How asset paths become bundle keys and files. Only a bundle's file name is lower-cased, never the folder it
// lies in, so the folders may have any case.
public sealed partial class NetExplorerMgr
{
    private const string RelativeRoot = "resourcesx";

    /// <summary>The bundle of a path: <see cref="ResPath"/>, then the path with "/" as "_", lower case.</summary>
    public string AssetBundlesPath(string p) => p.Length == 0 ? "" : BundleKey(p.Replace('/', '_'));

    /// <summary>The folder part of an asset path with "/" as "_"; the path itself when it holds no "/".</summary>
    public static string PathParsing(string p)
    {
        var slash = p.LastIndexOf('/');
        return slash < 0 ? p : p[..slash].Replace('/', '_');
    }

    /// <summary>The text after the last "/".</summary>
    public static string GetAssetName(string p) => p[(p.LastIndexOf('/') + 1)..];

    /// <summary>The bundle key of a dependency as the manifest names it; only its last segment counts.</summary>
    public string AssetBundlesReferencePath(string dep) => dep.Length == 0 ? dep : BundleKey(GetAssetName(dep));

    /// <summary>The bundle of a script module, named from the whole path.</summary>
    public string AssetLuaPath(string p) => AssetBundlesPath(p);

    /// <summary>The cache key of an asset of a whole-bundle load that its bundle's listing does not name.</summary>
    public static string GetAssetName(string bundlesPath, string expName) =>
        (bundlesPath + "_" + expName).Replace('/', '_').ToLowerInvariant();

    /// <summary>
    /// For a listed name ".../resourcesx/explorer/folder/name.ext": "explorer/folder/name", and the short name.
    /// </summary>
    public static string GetRelativePath(string fullPath, out string assetName)
    {
        var root = fullPath.IndexOf(RelativeRoot, StringComparison.Ordinal);
        var start = root < 0 ? 0 : Math.Min(fullPath.Length, root + RelativeRoot.Length + 1);
        var dot = fullPath.LastIndexOf('.');
        var end = dot < start ? fullPath.Length : dot;
        var relative = fullPath[start..end];
        assetName = GetAssetName(relative);
        return relative;
    }

    /// <summary>
    /// The downloaded copy of a bundle file when one exists, else the path unchanged. Asked each time a file
    /// is opened, never for keys, so a bundle has one table entry whichever copy it opened from.
    /// </summary>
    public string ReplaceAssetPath(string path)
    {
        if (ResPath.Length == 0 || !path.StartsWith(ResPath, StringComparison.Ordinal))
            return path;
        var patched = PatchPath + path[ResPath.Length..];
        return File.Exists(patched) ? patched : path;
    }

    private string BundleKey(string fileName) => ResPath + "/" + fileName.ToLowerInvariant();
}
