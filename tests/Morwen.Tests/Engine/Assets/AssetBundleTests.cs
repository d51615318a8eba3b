/*
 * Checks how asset bundles are opened, searched, loaded from and unloaded. Each test writes a zip
 * file through its own BundleFixture, opens it with AssetBundle.Open, and asks for assets by name
 * and type. The groups cover name forms, atlas sprites described by a sidecar, damaged input, and
 * lifetime after unloading. Tests on damaged input start a LogCapture before opening anything,
 * because they count the warnings logged from then on.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Audio;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using static Morwen.Tests.Engine.Assets.BundleFixture;

namespace Morwen.Tests.Engine.Assets;

public sealed class AssetBundleTests : IDisposable
{
    private readonly BundleFixture files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// The image and the sound share the base name "coin", so that a lookup has to use the type as
    /// well. The text starts with the UTF-8 byte order mark, which must not appear in the loaded
    /// string.
    /// </summary>
    private string IconsBundle() =>
        files.Write(
            "explorer_ui_icons",
            (Prefix + "ui/icons/coin.png", Png(4, 2)),
            (Prefix + "ui/icons/coin.wav", Wav16(1, 8000, 0, 16384)),
            (Prefix + "ui/icons/readme.txt", [0xEF, 0xBB, 0xBF, .. Text("héllo")])
        );

    [Fact]
    public void Assets_load_by_any_form_of_their_name_with_case_ignored_and_by_type()
    {
        var bundle = AssetBundle.Open(IconsBundle());

        Assert.True(bundle.IsLive);
        Assert.Equal("explorer_ui_icons", bundle.Name);
        Assert.Equal(
            [Prefix + "ui/icons/coin.png", Prefix + "ui/icons/coin.wav", Prefix + "ui/icons/readme.txt"],
            bundle.GetAllAssetNames()
        );
        // The three spellings (base name, file name, full path) must return the same instance, so
        // an asset is decoded once and then shared.
        var texture = bundle.LoadAsset<Texture>("Coin");
        Assert.NotNull(texture);
        Assert.Same(texture, bundle.LoadAsset<Texture>("COIN.PNG"));
        Assert.Same(texture, bundle.LoadAsset<Texture>(Prefix + "UI/icons/coin.png"));
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        // Rows from the top: the red pixel written at the top left comes first.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 }, texture.Pixels[..8]);

        // The same base name finds the asset of the asked type in the next entry.
        var clip = bundle.LoadAsset<AudioClip>("coin");
        Assert.NotNull(clip);
        // 16-bit samples are scaled by 32768: 16384 becomes 0.5.
        Assert.Equal([0f, 0.5f], clip.Samples);

        // An image without a sidecar still gives a sprite: it covers the whole 4 x 2 texture, has
        // its pivot in the middle, and shares the texture already loaded.
        var sprite = bundle.LoadAsset<Sprite>("coin");
        Assert.NotNull(sprite);
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new(0, 0, 4, 2), sprite.Rect);
        Assert.Equal(new(0.5f, 0.5f), sprite.Pivot);

        Assert.Equal("héllo", bundle.LoadAsset<TextAsset>("readme")!.Text);
        // The name exists, but not with this type, so the result is null, just as for a name that
        // is missing.
        Assert.Null(bundle.LoadAsset<TextAsset>("coin"));
        Assert.Null(bundle.LoadAsset<Texture>("missing"));
        Assert.Equal([texture], bundle.LoadAllAssets<Texture>());
        Assert.Equal(4, bundle.LoadAllAssets<EngineObject>().Length); // texture, sprite, clip, text
    }

    [Fact]
    public void Atlas_sprites_come_from_the_sidecar_in_its_order_with_rect_pivot_and_borders()
    {
        // The second sprite leaves out pivot, pixels per unit and border to show the defaults: the
        // middle, 100 and zero.
        const string sidecar = """
            {"format":1,"texture":"assets/resourcesx/explorer/ui/atlas/atlas.png","width":16,"height":8,"sprites":[
              {"name":"panel","rect":[0,0,8,8],"pivot":[0,1],"pixelsPerUnit":50,"border":[1,2,3,4]},
              {"name":"Gem","rect":[8,0,8,4]}]}
            """;
        var bundle = AssetBundle.Open(
            files.Write(
                "explorer_ui_atlas",
                (Prefix + "ui/atlas/atlas.png", Png(16, 8)),
                (Prefix + "ui/atlas/atlas.atlas", Text(sidecar))
            )
        );

        // The sprites are listed as entries of their own, right after their image and in sidecar
        // order, with "Gem" in lower case.
        Assert.Equal(
            [
                Prefix + "ui/atlas/atlas.png",
                Prefix + "ui/atlas/panel.sprite",
                Prefix + "ui/atlas/gem.sprite",
                Prefix + "ui/atlas/atlas.atlas",
            ],
            bundle.GetAllAssetNames()
        );
        var panel = bundle.LoadAsset<Sprite>("panel")!;
        Assert.Same(panel, bundle.LoadAsset<Sprite>(Prefix + "UI/atlas/panel.sprite"));
        Assert.Same(panel, bundle.LoadAsset<Sprite>("panel.sprite"));
        // A full path must match its folder too; falling back to the base name would wrongly find
        // the panel.
        Assert.Null(bundle.LoadAsset<Sprite>(Prefix + "ui/other/panel.sprite"));
        Assert.Equal(new(0, 0, 8, 8), panel.Rect);
        Assert.Equal(new(0, 1), panel.Pivot);
        Assert.Equal(50, panel.PixelsPerUnit);
        Assert.Equal(new(1, 2, 3, 4), panel.Border);
        // A sprite can also be named by its image path, a # and the sprite name, ignoring case.
        var gem = bundle.LoadAsset<Sprite>(Prefix + "ui/atlas/atlas.png#gem")!;
        Assert.Equal((new Vector2(0.5f, 0.5f), 100f, Vector4.Zero), (gem.Pivot, gem.PixelsPerUnit, gem.Border));
        Assert.Same(panel.Texture, gem.Texture);
        Assert.Equal([panel, gem], bundle.LoadAllAssets<Sprite>());
        Assert.Null(bundle.LoadAsset<Sprite>("atlas.png#nothing"));
        Assert.Null(bundle.LoadAsset<Texture>("panel"));
    }

    [Fact]
    public void Names_are_listed_in_lower_case_whatever_the_case_of_the_file()
    {
        // This sidecar names no texture; it lies beside an image with the same base name, and its
        // sprite must still load.
        const string sidecar = """{"format":1,"width":2,"height":2,"sprites":[{"name":"Star","rect":[0,0,2,2]}]}""";
        var bundle = AssetBundle.Open(
            files.Write(
                "explorer_mixed_case",
                (Prefix + "UI/Shop/Banner.PNG", Png(2, 2)),
                (Prefix + "UI/Shop/Banner.atlas", Text(sidecar))
            )
        );

        Assert.Equal(
            [Prefix + "ui/shop/banner.png", Prefix + "ui/shop/star.sprite", Prefix + "ui/shop/banner.atlas"],
            bundle.GetAllAssetNames()
        );
        Assert.NotNull(bundle.LoadAsset<Sprite>(Prefix + "ui/shop/star.sprite"));
    }

    [Fact]
    public void A_missing_or_damaged_file_gives_a_bundle_that_is_not_live()
    {
        using var log = new LogCapture();
        var damagedPath = Path.Combine(files.Folder, "damaged");
        File.WriteAllBytes(damagedPath, [1, 2, 3, 4, 5]);

        foreach (
            var bundle in new[]
            {
                AssetBundle.Open(Path.Combine(files.Folder, "absent")),
                AssetBundle.Open(damagedPath),
            }
        )
        {
            // A failed opening returns a bundle object and not null, so callers can go on asking
            // it for assets and get null or empty results.
            Assert.False(bundle.IsLive);
            Assert.False(EngineObject.IsAlive(bundle));
            Assert.Null(bundle.LoadAsset<TextAsset>("anything"));
            Assert.Empty(bundle.LoadAllAssets<TextAsset>());
            Assert.Empty(bundle.GetAllAssetNames());
            Assert.DoesNotContain(bundle, AssetBundle.OpenBundles);
        }
        // The two failed openings together log a single warning and no error.
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_damaged_entry_gives_nothing_and_the_rest_of_the_bundle_still_loads()
    {
        using var log = new LogCapture();
        var bundle = AssetBundle.Open(
            files.Write(
                "explorer_mixed",
                (Prefix + "mixed/broken.png", Text("not an image")),
                (Prefix + "mixed/broken.wav", Text("RIFF....WAVEnope")),
                (Prefix + "mixed/fine.txt", Text("ok"))
            )
        );

        // Each entry that cannot be decoded gives null and one warning, hence the count of 2 at
        // the end.
        Assert.Null(bundle.LoadAsset<Texture>("broken"));
        Assert.Null(bundle.LoadAsset<AudioClip>("broken"));
        Assert.Equal("ok", bundle.LoadAsset<TextAsset>("fine")!.Text);
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_file_can_be_replaced_while_its_bundle_is_open()
    {
        var path = files.Write("explorer_notes", (Prefix + "notes/a.txt", Text("first")));
        var bundle = AssetBundle.Open(path);

        // The write would fail on Windows if the open bundle kept the file locked. The open bundle
        // goes on serving its old content, while opening the path again reads the new file.
        File.WriteAllBytes(path, Zip((Prefix + "notes/a.txt", Text("second"))));

        Assert.Equal("first", bundle.LoadAsset<TextAsset>("a")!.Text);
        Assert.Equal("second", AssetBundle.Open(path).LoadAsset<TextAsset>("a")!.Text);
    }

    [Fact]
    public void Missing_or_destroyed_is_one_test_for_bundles_assets_and_objects()
    {
        var world = World.Current = new World();
        var killed = AssetBundle.Open(IconsBundle());
        var kept = AssetBundle.Open(files.Write("explorer_kept", (Prefix + "kept/note.txt", Text("x"))));
        var texture = killed.LoadAsset<Texture>("coin")!;
        var note = kept.LoadAsset<TextAsset>("note")!;
        var obj = new SceneObject("thing", world);

        // Both calls end the bundle itself, but only true also destroys what was loaded from it.
        // So the texture dies, while the note keeps its text even though its bundle no longer
        // answers.
        killed.Unload(unloadAllLoadedObjects: true);
        kept.Unload(unloadAllLoadedObjects: false);
        world.DestroyNow(obj);

        Assert.False(EngineObject.IsAlive(null));
        Assert.False(EngineObject.IsAlive(killed));
        Assert.False(EngineObject.IsAlive(kept));
        Assert.False(EngineObject.IsAlive(texture));
        Assert.False(EngineObject.IsAlive(obj));
        Assert.True(EngineObject.IsAlive(note));
        Assert.Equal("x", note.Text);
        Assert.Null(kept.LoadAsset<TextAsset>("note"));
        // The list is static, so a bundle left open by other code in the process would make this
        // fail.
        Assert.Empty(AssetBundle.OpenBundles);
        // A destroyed object is still a usable key.
        var seen = new Dictionary<EngineObject, int> { [texture] = 1, [obj] = 2 };
        Assert.Equal(2, seen[obj]);
    }
}
