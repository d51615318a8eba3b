namespace Morwen.Packer.Sources;

/// <summary>
/// How an asset path becomes a bundle file name and a listed entry name, the same way the bundle manager
/// looks them up at run time: the folder part with every "/" turned into "_", lower case.
/// </summary>
public static class AssetNaming
{
    public const string ExplorerRoot = "Explorer";
    public const string LuaRoot = "Lua";
    public const string EntryRoot = "assets/resourcesx/";

    /// <summary>File name of the bundle that holds the dependency manifest (the loader asks for it as is).</summary>
    public const string ManifestBundle = "Res";
    public const string ManifestAsset = "AssetBundleManifest";
    public const string ManifestEntry = EntryRoot + "assetbundlemanifest.manifest";

    /// <summary>The bundle of every asset of one folder: "Explorer/View/Login" gives "explorer_view_login".</summary>
    public static string BundleOfFolder(string assetFolder) => assetFolder.Replace('/', '_').ToLowerInvariant();

    /// <summary>The folder part of an asset path ("Explorer/View/Login/LoginView" gives "Explorer/View/Login").</summary>
    public static string FolderOf(string assetPath)
    {
        var slash = assetPath.LastIndexOf('/');
        return slash < 0 ? assetPath : assetPath[..slash];
    }

    /// <summary>The text after the last "/".</summary>
    public static string NameOf(string assetPath) => assetPath[(assetPath.LastIndexOf('/') + 1)..];

    /// <summary>The bundle holding a single asset: the bundle of its folder.</summary>
    public static string BundleOfAsset(string assetPath) => BundleOfFolder(FolderOf(assetPath));

    /// <summary>A script module's own bundle, named from the whole path: module "Game" gives "lua_game".</summary>
    public static string BundleOfModule(string module) => BundleOfFolder(LuaRoot + "/" + module);

    /// <summary>The listed name of an asset: "Explorer/View/Login/LoginView", "template" gives
    /// "assets/resourcesx/explorer/view/login/loginview.template".</summary>
    public static string EntryOf(string assetPath, string extension) =>
        (EntryRoot + assetPath + "." + extension).ToLowerInvariant();
}
