/*
 * Packs the repository's own game folder into a temporary output folder and checks the result from
 * two sides. One test looks at the pack's report of errors and written bundles; the other opens
 * three of the written bundles with the engine's AssetBundle and compares the loaded assets with
 * expected values. Both get their input from SampleGame, which TablePackTests also calls.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Audio;
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Packer;

public sealed class SampleGamePackTests
{
    /// <summary>The repository's game folder, found upwards from the test's own folder.</summary>
    internal static string SampleGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // The solution file marks the repository root. Parent is null above the drive's root, so
        // the loop also ends when no folder holds the file, and the throw below then reports it.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Morwen.slnx")))
            dir = dir.Parent;
        return Path.Combine(
            dir?.FullName ?? throw new DirectoryNotFoundException("no Morwen.slnx above the tests"),
            "game"
        );
    }

    [Fact]
    public void Sample_game_packs_without_faults()
    {
        using var folders = new PackFolders();
        var result = Morwen.App.Hosting.GamePack.Pack(SampleGame(), folders.Out);
        Assert.Empty(result.Errors);
        Assert.Contains("explorer_art_title", result.Written);
        Assert.Contains("explorer_sound_bgm_1001", result.Written);
        Assert.Contains("Res", result.Written);
    }

    [Fact]
    public void The_engine_loads_the_title_from_the_pack()
    {
        using var folders = new PackFolders();
        // The pack has to succeed before anything is opened, since the bundles below exist only as
        // its output.
        Assert.Empty(Morwen.App.Hosting.GamePack.Pack(SampleGame(), folders.Out).Errors);
        var art = AssetBundle.Open(Path.Combine(folders.Out, "explorer_art_title"));
        var sound = AssetBundle.Open(Path.Combine(folders.Out, "explorer_sound_bgm_1001"));
        var manifestBundle = AssetBundle.Open(Path.Combine(folders.Out, "Res"));
        try
        {
            var backdrop = art.LoadAsset<Sprite>("backdrop")!;
            Assert.Equal(new Vector2(1080, 2340), backdrop.Rect.Size);
            var panel = art.LoadAsset<Sprite>("panel")!;
            Assert.Equal(new Vector4(48, 48, 48, 48), panel.Border);
            Assert.NotNull(art.LoadAsset<Sprite>("logo"));

            var music = sound.LoadAsset<AudioClip>("登录01")!;
            Assert.Equal((2, 44100), (music.Channels, music.SampleRate));
            Assert.InRange(music.Length, 16f, 30f);

            var manifest = manifestBundle.LoadAsset<AssetBundleManifest>("AssetBundleManifest")!;
            Assert.Contains("explorer_sound_bgm_1001", manifest.GetAllAssetBundles());
        }
        finally
        {
            // The bundles are unloaded even when an assertion fails, and before the using
            // declaration disposes the folders they were opened from.
            art.Unload(true);
            sound.Unload(true);
            manifestBundle.Unload(true);
        }
    }
}
