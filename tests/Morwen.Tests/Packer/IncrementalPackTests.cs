/*
 * Checks that a repeated pack rewrites just the bundles whose bytes would differ, restores damaged
 * output and removes bundles that have lost their sources. Most tests pack a small game once,
 * change one thing in its sources or output, pack again and compare the Written, Kept and Removed
 * lists with the expected bundle names. The first pack must succeed, since it sets the state that
 * the second is measured against.
 */
namespace Morwen.Tests.Packer;

public sealed class IncrementalPackTests
{
    /// <summary>
    /// The full set of bundles a first pack of the small game writes. It is not in order, so tests
    /// sort it before comparing.
    /// </summary>
    private static readonly string[] All =
    [
        SmallGame.Manifest,
        SmallGame.Art,
        SmallGame.Data,
        SmallGame.Sound,
        SmallGame.View,
        SmallGame.Script,
        SmallGame.Parts,
    ];

    [Fact]
    public void Packing_again_without_changes_writes_nothing()
    {
        using var folders = SmallGame.Make();
        Assert.Equal(All.Order(StringComparer.Ordinal), SmallGame.Pack(folders).Written);
        var before = SmallGame.Snapshot(folders);
        var again = SmallGame.Pack(folders);
        Assert.Empty(again.Written);
        // A bundle that is up to date is reported as kept, so the full set moves from Written to
        // Kept.
        Assert.Equal(All.Order(StringComparer.Ordinal), again.Kept);
        Assert.Equal(before.Keys, SmallGame.Snapshot(folders).Keys);
    }

    [Theory]
    // A text changes: only its bundle.
    [InlineData("data/a.txt", "beta\n", new[] { SmallGame.Data })]
    // Art that a template references changes: the template is made again, comes out the same and is kept.
    [InlineData("art/ui/panel.svg", null, new[] { SmallGame.Art })]
    [InlineData("art/ui/atlas.yaml", "sprites:\n  panel:\n    border: [4, 4, 4, 4]\n", new[] { SmallGame.Art })]
    // A nested template is an input of the bundle that inlines it; the sound it no longer uses leaves the manifest.
    [InlineData(
        "templates/parts/Badge.yaml",
        "name: Badge\n",
        new[] { SmallGame.Manifest, SmallGame.View, SmallGame.Parts }
    )]
    // A setting is an input of every bundle, but only the atlas comes out different.
    [InlineData("settings.yaml", "pack:\n  atlasPadding: 4\n", new[] { SmallGame.Art })]
    public void OnlyBundlesWhoseInputsChangedAreRewritten(string source, string? text, string[] rewritten)
    {
        using var folders = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(folders).Errors);
        // Attribute arguments must be constants, so null marks the row whose SVG is generated
        // here.
        if (text is null)
            folders.With(source, TestArt.TwoToneSvg(32, 32, "#3fa88a", "#d4a84a"));
        else
            folders.With(source, text);
        var result = SmallGame.Pack(folders);
        Assert.Empty(result.Errors);
        Assert.Equal(rewritten.Order(StringComparer.Ordinal), result.Written.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_bundle_changed_or_lost_in_the_output_is_written_again()
    {
        using var folders = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(folders).Errors);
        var good = folders.Bundle(SmallGame.Data);
        // The sources stay as they were, so these two bundles are rewritten only if the packer
        // checks the output itself and not just its inputs.
        File.WriteAllText(Path.Combine(folders.Out, SmallGame.Data), "damaged");
        File.Delete(Path.Combine(folders.Out, SmallGame.Script));
        var result = SmallGame.Pack(folders);
        Assert.Equal([SmallGame.Data, SmallGame.Script], result.Written);
        Assert.Equal(good, folders.Bundle(SmallGame.Data));
    }

    [Fact]
    public void A_bundle_with_no_sources_left_is_removed_and_leaves_the_manifest()
    {
        using var folders = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(folders).Errors);
        folders.Delete("scripts/Game.lua");
        var result = SmallGame.Pack(folders);
        Assert.Empty(result.Errors);
        Assert.Equal([SmallGame.Script], result.Removed);
        // The manifest lists the bundles by name, so losing one changes it, while the remaining
        // bundles are left alone.
        Assert.Equal([SmallGame.Manifest], result.Written);
        Assert.False(File.Exists(Path.Combine(folders.Out, SmallGame.Script)));
        Assert.DoesNotContain(
            "lua_game",
            System.Text.Encoding.UTF8.GetString(folders.Entries(SmallGame.Manifest).Values.Single())
        );
    }

    [Fact]
    public void An_output_folder_inside_the_game_folder_is_not_taken_for_sources()
    {
        using var folders = new PackFolders();
        folders.With("data/a.txt", "a");
        // The first pack leaves its bundles below the game folder, so the second run is the one
        // that could mistake them for sources.
        var inside = Path.Combine(folders.Game, "packed");
        Assert.Empty(Morwen.Packer.Packer.Pack(folders.Game, inside).Errors);
        var again = Morwen.Packer.Packer.Pack(folders.Game, inside);
        Assert.Empty(again.Errors);
        Assert.Empty(again.Written);
    }
}
