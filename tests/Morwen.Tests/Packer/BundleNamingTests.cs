/*
 * Checks that packed bundles and entries carry the names the runtime will look up, and that
 * sources whose names would collide are refused. The helpers at the top derive bundle and entry
 * names independently of the packer, so a change in the packer's naming shows up as a mismatch.
 * Each test fills a scratch game folder, packs it, and compares the result or the entries read
 * back from the bundles. Content supplies valid bytes for a path, and NamesIn expands atlases into
 * their sprites.
 */
using SkiaSharp;

namespace Morwen.Tests.Packer;

public sealed class BundleNamingTests
{
    // The lookups the runtime makes, written out from its naming rules so that packed names can be checked against them.
    private static string BundleOfAssetKey(string key) =>
        key[..key.LastIndexOf('/')].Replace("/", "_").ToLowerInvariant();

    /// <summary>
    /// Only slashes become underscores, so the dot in a nested module stays: "ui.login" gives
    /// "lua_ui.login".
    /// </summary>
    private static string BundleOfModule(string module) => ("Lua/" + module).Replace("/", "_").ToLowerInvariant();

    /// <summary>
    /// Cuts an entry down to the lower-case asset key: "assets/resourcesx/explorer/data/emoji.txt"
    /// gives "explorer/data/emoji". The entry must contain "resourcesx" and an extension.
    /// </summary>
    private static string RelativePathOfEntry(string entry)
    {
        // The extra 1 skips the slash after the folder name.
        var from = entry.IndexOf("resourcesx", StringComparison.Ordinal) + "resourcesx".Length + 1;
        var rest = entry[from..];
        return rest[..rest.LastIndexOf('.')];
    }

    /// <summary>
    /// The extension is that of the packed entry, not of the source: a sound described in YAML
    /// becomes wav, a PNG becomes a sprite, a template YAML becomes a template. The "templates"
    /// folder drops out of the key, while the other top folders stay in it.
    /// </summary>
    [Theory]
    [InlineData("sound/bgm/1001/登录01.yaml", "Explorer/Sound/Bgm/1001/登录01", "wav")]
    [InlineData("sound/ui/click.wav", "Explorer/Sound/Ui/click", "wav")]
    [InlineData("data/emoji.txt", "Explorer/Data/emoji", "txt")]
    [InlineData("proto/Login.json", "Explorer/Proto/Login", "json")]
    [InlineData("data/deep/Items.yaml", "Explorer/Data/Deep/Items", "yaml")]
    [InlineData("templates/view/login/LoginView.yaml", "Explorer/View/Login/LoginView", "template")]
    [InlineData("art/title/logo.png", "Explorer/Art/Title/logo", "sprite")]
    [InlineData("templates/view/com/view/launch/panel.png", "Explorer/View/Com/View/launch/panel", "sprite")]
    public void AssetLandsWhereTheRuntimeLooksForIt(string source, string assetKey, string extension)
    {
        using var folders = new PackFolders();
        folders.With(source, Content(source));
        // The fake compiler ignores the "name: x" line that Content gives a template, so the
        // naming is tested without real template syntax.
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out, new FakeTemplateCompiler());
        Assert.Empty(result.Errors);

        // The key's last segment is the asset and the rest names the bundle:
        // "Explorer/Data/Deep/Items" is looked up in "explorer_data_deep".
        var bundle = BundleOfAssetKey(assetKey);
        Assert.Contains(bundle, result.Written);
        var names = NamesIn(folders, bundle);
        var expected = assetKey.ToLowerInvariant();
        Assert.Contains(
            names,
            name => RelativePathOfEntry(name) == expected && name.EndsWith("." + extension, StringComparison.Ordinal)
        );
        // The loop covers the atlas entry as well as the expected asset, so no extra entry can
        // slip in with upper-case letters or outside the common root.
        foreach (var name in names)
        {
            Assert.Equal(name.ToLowerInvariant(), name);
            Assert.StartsWith("assets/resourcesx/explorer/", name, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("scripts/Game.lua", "Game")]
    [InlineData("scripts/ui/login.lua", "ui.login")]
    public void Script_module_has_a_bundle_of_its_own(string source, string module)
    {
        using var folders = new PackFolders();
        folders.With(source, "return {}\n");
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);
        Assert.Empty(result.Errors);
        var entries = folders.Entries(BundleOfModule(module));
        var entry = Assert.Single(entries.Keys);
        // Folders below "scripts" turn into dots, not into entry folders: scripts/ui/login.lua is
        // stored as "ui.login.lua" directly under "lua".
        Assert.Equal("assets/resourcesx/lua/" + module.ToLowerInvariant() + ".lua", entry);
    }

    [Fact]
    public void Manifest_bundle_is_named_res_and_lists_every_bundle()
    {
        using var folders = new PackFolders();
        folders.With("data/a.txt", "a").With("scripts/Game.lua", "return 1").With("settings.yaml", "name: x\n");
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);
        Assert.Empty(result.Errors);
        var entries = folders.Entries("Res");
        var json = System.Text.Json.JsonDocument.Parse(
            Assert.Single(entries, e => e.Key == "assets/resourcesx/assetbundlemanifest.manifest").Value
        );
        var listed = new List<string>();
        foreach (var bundle in json.RootElement.GetProperty("bundles").EnumerateArray())
            listed.Add(bundle.GetProperty("name").GetString()!);
        // The manifest leaves out its own bundle, and settings.yaml adds none.
        Assert.Equal(["explorer_data", "lua_game"], listed);
    }

    /// <summary>
    /// The first row clashes on the bundle, since "a_b" and "a/b" both flatten to "a_b"; the others
    /// clash once case and extension are ignored. The blamed file is the later one in ordinal
    /// order, where '/' sorts before '_' and upper case before lower. The script row needs a file
    /// system that tells case apart, or the second write would replace the first.
    /// </summary>
    [Theory]
    [InlineData("a_b/x.txt", "a/b/y.txt", "a_b/x.txt")]
    [InlineData("data/item.txt", "data/Item.json", "data/item.txt")]
    [InlineData("scripts/game.lua", "scripts/Game.lua", "scripts/game.lua")]
    [InlineData("templates/view/a/Panel.yaml", "templates/view/a/panel.png", "templates/view/a/panel.png")]
    public void Two_sources_that_would_share_a_name_are_refused(string first, string second, string blamed)
    {
        using var folders = new PackFolders();
        folders.With(first, Content(first)).With(second, Content(second));
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);
        var error = Assert.Single(result.Errors);
        Assert.Equal(blamed, error.File);
        Assert.False(Directory.Exists(folders.Out));
    }

    [Fact]
    public void Tours_settings_and_hidden_files_are_not_packed()
    {
        using var folders = new PackFolders();
        folders
            .With("settings.yaml", "name: x\n")
            .With("tours/title.yaml", "- wait: 1\n")
            .With("data/.notes.txt", "x")
            .With("data/a.txt", "a");
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);
        Assert.Empty(result.Errors);
        // Ordinal order puts the capital R of "Res" ahead of "explorer_data".
        Assert.Equal(["Res", "explorer_data"], result.Written);
        Assert.Equal(["assets/resourcesx/explorer/data/a.txt"], NamesIn(folders, "explorer_data"));
    }

    /// <summary>Entry names, with each atlas's sprites listed as the sidecar says a reader lists them.</summary>
    private static List<string> NamesIn(PackFolders folders, string bundle)
    {
        var names = new List<string>();
        foreach (var (name, bytes) in folders.Entries(bundle))
        {
            names.Add(name);
            if (!name.EndsWith(".atlas", StringComparison.Ordinal))
                continue;
            // The slash is kept, so a sprite name can be appended directly to the atlas's folder.
            var folder = name[..(name.LastIndexOf('/') + 1)];
            using var json = System.Text.Json.JsonDocument.Parse(bytes);
            foreach (var sprite in json.RootElement.GetProperty("sprites").EnumerateArray())
                names.Add(folder + sprite.GetProperty("name").GetString() + ".sprite");
        }
        return names;
    }

    /// <summary>
    /// Picks small valid content by extension. A YAML file under "sound/" needs a playable tune, so
    /// its guarded case must come before the general YAML one.
    /// </summary>
    private static byte[] Content(string source) =>
        Path.GetExtension(source) switch
        {
            ".wav" => Morwen.Packer.Sound.WaveFile.Write(new float[8], 2, 44100),
            ".png" => TestArt.SolidPng(4, 4, SKColors.Red),
            var ext => System.Text.Encoding.UTF8.GetBytes(
                ext switch
                {
                    ".yaml" when source.StartsWith("sound/", StringComparison.Ordinal) =>
                        "tempo: 120\ninstruments: { a: {} }\nparts: [{ instrument: a, notes: \"A4:1/4\" }]\n",
                    ".yaml" => "name: x\n",
                    ".json" => "{\"a\": 1}",
                    ".lua" => "return {}",
                    _ => "text",
                }
            ),
        };
}
