/*
 * Builds a small valid game on disk for the packer tests, packs it, and compares output folders
 * before and after a second pack. Tests start from Make, change or add sources on the returned
 * folders, and then call Pack here or the packer itself.
 */
using SkiaSharp;

namespace Morwen.Tests.Packer;

/// <summary>A game with one source of every kind, and a template that references art in another bundle.</summary>
internal static class SmallGame
{
    /// <summary>
    /// Names of the bundles the sources below end up in. Folder parts are joined with underscores
    /// after a prefix, so art/ui gives explorer_art_ui and templates/view/title gives
    /// explorer_view_title. Renaming a folder in Make means changing its constant too.
    /// </summary>
    public const string Art = "explorer_art_ui";
    public const string Sound = "explorer_sound_ui";
    public const string Data = "explorer_data";
    public const string Script = "lua_game";
    public const string View = "explorer_view_title";
    public const string Parts = "explorer_parts";
    public const string Manifest = "Res";

    /// <summary>
    /// The two templates use the short asset and nest lines meant for FakeTemplateCompiler. Tests
    /// that run the game's own compiler replace Title.yaml and delete Badge.yaml first.
    /// </summary>
    public static PackFolders Make() =>
        new PackFolders()
            .With("settings.yaml", "name: Small\npack:\n  pixelsPerUnit: 100\n")
            .With("art/ui/red.png", TestArt.SolidPng(16, 16, SKColors.Red))
            .With("art/ui/panel.svg", TestArt.TwoToneSvg(32, 32, "#1d2330", "#efe4c8"))
            .With("art/ui/atlas.yaml", "sprites:\n  panel:\n    border: [8, 8, 8, 8]\n")
            .With(
                "sound/ui/beep.yaml",
                "tempo: 120\ninstruments: { a: { wave: triangle } }\nparts: [{ instrument: a, notes: \"E5:1/4\" }]\n"
            )
            .With("data/a.txt", "alpha\n")
            .With("data/b.json", "{\n  \"b\": [1, 2]\n}\n")
            .With("scripts/Game.lua", "local Game = {}\nreturn Game\n")
            .With(
                "templates/view/title/Title.yaml",
                "name: Title\nasset: art/ui/panel.svg\nnest: templates/parts/Badge.yaml\n"
            )
            .With("templates/parts/Badge.yaml", "name: Badge\nasset: sound/ui/beep.yaml\n");

    public static Morwen.Packer.PackResult Pack(PackFolders folders) =>
        Morwen.Packer.Packer.Pack(folders.Game, folders.Out, new FakeTemplateCompiler());

    /// <summary>Every file of the output folder by name.</summary>
    public static Dictionary<string, byte[]> Snapshot(PackFolders folders)
    {
        // Only files directly in the output folder are read. The folder must exist, since GetFiles
        // throws otherwise, so a pack has to have succeeded before.
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(folders.Out))
            files[Path.GetFileName(file)] = File.ReadAllBytes(file);
        return files;
    }

    /// <summary>Fails unless the output folder holds exactly the files of <paramref name="before"/>, byte for byte.</summary>
    public static void AssertUntouched(PackFolders folders, Dictionary<string, byte[]> before)
    {
        var after = Snapshot(folders);
        // Names are compared first, so an added or missing file shows up here and the lookup by
        // name below can't fail. Both sides are sorted because the order in which files are listed
        // doesn't matter.
        Assert.Equal(before.Keys.Order(StringComparer.Ordinal), after.Keys.Order(StringComparer.Ordinal));
        foreach (var (name, bytes) in before)
            Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " was touched");
    }
}
