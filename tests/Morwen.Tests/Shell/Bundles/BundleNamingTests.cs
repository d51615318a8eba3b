/*
 * Checks how NetExplorerMgr turns asset paths into bundle files and short names, and how it picks
 * between a shipped and a downloaded copy. The first three tests only compare strings and need no
 * bundle on disk. The last one writes real bundles through BundleWorld, loads one asset by two
 * routes and releases both, watching the reference counts kept under a single key.
 */
using Morwen.Engine.Assets;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Tests.Shell.Bundles;

public sealed class BundleNamingTests
{
    /// <summary>
    /// A path without a slash serves as both folder and name, and an empty path gives two empty
    /// strings instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Explorer/View/Login/LoginView", "Explorer_View_Login", "LoginView")]
    [InlineData("Font", "Font", "Font")]
    [InlineData("", "", "")]
    public void Asset_paths_give_their_folder_part_and_asset_name(string path, string folder, string name)
    {
        Assert.Equal(folder, NetExplorerMgr.PathParsing(path));
        Assert.Equal(name, NetExplorerMgr.GetAssetName(path));
    }

    [Fact]
    public void Bundle_files_are_lower_cased_but_the_folder_they_lie_in_keeps_its_case()
    {
        var manager = new NetExplorerMgr { ResPath = "/Data/Pack/Res" };

        // Slashes turn into underscores and only the part after ResPath is lower-cased.
        Assert.Equal("/Data/Pack/Res/explorer_view_com_upres", manager.AssetBundlesPath("Explorer/View/Com/UpRes"));
        Assert.Equal("/Data/Pack/Res/lua_game", manager.AssetLuaPath("Lua/Game"));
        Assert.Equal("/Data/Pack/Res/lua_ui.login", manager.AssetLuaPath("Lua/ui.login"));
        // Only the last segment counts here: Other/ is dropped and Explorer_Art is lower-cased.
        Assert.Equal("/Data/Pack/Res/explorer_art", manager.AssetBundlesReferencePath("Other/Explorer_Art"));
        Assert.Equal("", manager.AssetBundlesPath(""));
        Assert.Equal("explorer_proto_login", NetExplorerMgr.GetAssetName("Explorer/Proto", "Login"));
    }

    [Theory]
    [InlineData("assets/resourcesx/explorer/proto/login.txt", "explorer/proto/login", "login")]
    [InlineData("assets/resourcesx/explorer/art/title/panel.sprite", "explorer/art/title/panel", "panel")]
    [InlineData("assets/resourcesx/explorer/data/no_extension", "explorer/data/no_extension", "no_extension")]
    public void Listed_names_give_their_relative_path_and_short_name(string listed, string relative, string name)
    {
        Assert.Equal(relative, NetExplorerMgr.GetRelativePath(listed, out var shortName));
        Assert.Equal(name, shortName);
    }

    [Fact]
    public void A_downloaded_copy_is_opened_in_place_of_the_shipped_one_under_the_same_key()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_login", ("view/login/loginview.txt", "shipped"));
        world.Ship("explorer_art", ("art/sky.txt", "sky"));
        world.Patch("explorer_view_login", ("view/login/loginview.txt", "patched"));
        world.Manifest(("explorer_view_login", ["explorer_art"]));

        Assert.Equal(
            Path.Join(world.Manager.PatchPath, "explorer_view_login"),
            world.Manager.ReplaceAssetPath(world.Key("explorer_view_login"))
        );
        // No downloaded copy of this bundle exists, so its key comes back unchanged.
        Assert.Equal(world.Key("explorer_art"), world.Manager.ReplaceAssetPath(world.Key("explorer_art")));
        Assert.Equal("patched", world.Load("View/Login/LoginView")?.Text);

        // One entry for the bundle whichever copy it came from, and its dependency found by the same name.
        Assert.Equal(1, world.Count("explorer_view_login"));
        Assert.Equal(1, world.Count("explorer_art"));
        // This load names the bundle folder and asset instead of the view path, yet it reaches the
        // same table entry and raises its count from 1 to 2.
        var (shipped, _) = world.Await<TextAsset>(done =>
            world.Manager.LoadBundlesAsset("Explorer/View/Login", "loginview", done)
        );
        Assert.Equal("patched", shipped?.Text);
        Assert.Equal(2, world.Count("explorer_view_login"));

        // Each load is paired with its own release; the table empties, explorer_art included, once
        // both are given back.
        world.Manager.UnBundledAndAsset("Explorer/View/Login", "loginview");
        world.Manager.UnLoad("View/Login/LoginView");
        Assert.Equal(0, world.Manager.TableCount);
        Assert.Empty(AssetBundle.OpenBundles);
    }
}
