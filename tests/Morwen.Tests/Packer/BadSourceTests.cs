/*
 * Checks that a pack over bad input returns its faults as errors with a file, line and reason, and
 * writes no bundles. The tests prepare a scratch game folder, spoil it through With and pack it.
 * The first packs a good game beforehand, so it can also show that the earlier output survives and
 * that a mended source packs again.
 */
namespace Morwen.Tests.Packer;

public sealed class BadSourceTests
{
    [Theory]
    [InlineData("data/b.json", "{\n  \"b\": [1, 2\n}\n", 3, "not valid JSON")]
    [InlineData("data/c.yaml", "a: 1\nb: [2\nc: 3\n", 3, "not valid YAML")]
    [InlineData("scripts/Game.lua", "local Game = {}\nreturn Game +\n", 3, "unexpected symbol")]
    [InlineData("scripts/Game.lua", "local a = 1\nlocal b = = 2\n", 2, "unexpected symbol")]
    [InlineData(
        "art/ui/panel.svg",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\">\n<rect>\n</svg>\n",
        3,
        "not valid SVG"
    )]
    [InlineData("art/ui/atlas.yaml", "sprites:\n  panel:\n    border: [8, 8, 8]\n", 3, "list of 4 numbers")]
    [InlineData("sound/ui/beep.yaml", "tempo: fast\n", 1, "must be a number")]
    [InlineData("sound/ui/boom.wav", "RIFF....WAVEjunk", 0, "no format chunk")]
    [InlineData("templates/view/title/Title.yaml", "name: Title\nasset: art/ui/missing.svg\n", 2, "no asset")]
    [InlineData("data/d.csv", "a,b\n", 0, "no kind of asset")]
    [InlineData("settings.yaml", "pack:\n  atlasPadding: -1\n", 2, "between 0 and 64")]
    public void AFaultNamesFileAndLineAndLeavesTheLastPack(string source, string text, int line, string reason)
    {
        using var folders = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(folders).Errors);
        var before = SmallGame.Snapshot(folders);
        var original = Path.Combine(folders.Game, source);
        // Null when the row adds a file instead of overwriting one; mending then means deleting
        // it.
        var originalBytes = File.Exists(original) ? File.ReadAllBytes(original) : null;

        folders.With(source, text);
        // A valid change beside the faulty one: it must not be written now, and it gives the
        // mended pack something to write.
        folders.With("data/a.txt", "changed too, but not written\n");
        var result = SmallGame.Pack(folders);

        var error = Assert.Single(result.Errors);
        Assert.Equal(line, error.Line);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        Assert.Equal($"{error.File}:{error.Line}: {error.Reason}", error.Message);
        Assert.Empty(result.Written);
        SmallGame.AssertUntouched(folders, before);

        // Once mended, the next pack picks up every change made meanwhile.
        if (originalBytes is null)
            folders.Delete(source);
        else
            folders.With(source, originalBytes);
        var mended = SmallGame.Pack(folders);
        Assert.Empty(mended.Errors);
        Assert.Contains(SmallGame.Data, mended.Written);
    }

    [Fact]
    public void Every_faulty_file_is_reported_in_path_order()
    {
        using var folders = SmallGame.Make();
        // The files are added in reverse path order, and y.txt is valid, so the expected list
        // shows both sorting and filtering.
        folders.With("data/z.json", "{").With("data/y.txt", "ok").With("data/x.yaml", "a: [").With("data/w.bin", "?");
        var result = SmallGame.Pack(folders);
        Assert.Equal(["data/w.bin", "data/x.yaml", "data/z.json"], result.Errors.ConvertAll(e => e.File));
        Assert.False(Directory.Exists(folders.Out));
    }

    [Fact]
    public void Templates_that_include_each_other_are_refused()
    {
        using var folders = SmallGame.Make();
        // Title already nests Badge, so this line closes the loop. Each of the two templates then
        // gets its own error.
        folders.With("templates/parts/Badge.yaml", "nest: templates/view/title/Title.yaml\n");
        var result = SmallGame.Pack(folders);
        Assert.Equal(2, result.Errors.Count);
        Assert.All(result.Errors, e => Assert.Contains("include each other", e.Reason, StringComparison.Ordinal));
        Assert.Contains(
            "templates/view/title/Title.yaml -> templates/parts/Badge.yaml -> templates/view/title/Title.yaml",
            result.Errors[1].Reason,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void Text_that_is_not_utf8_is_refused_at_its_line()
    {
        using var folders = SmallGame.Make();
        folders.With("data/a.txt", [(byte)'o', (byte)'k', (byte)'\n', 0xC3, 0x28]);
        var error = Assert.Single(SmallGame.Pack(folders).Errors);
        Assert.Equal(("data/a.txt", 2, "not UTF-8 text"), (error.File, error.Line, error.Reason));
    }

    [Fact]
    public void A_missing_game_folder_is_one_fault()
    {
        var result = Morwen.Packer.Packer.Pack("/nonexistent/game", Path.Combine(Path.GetTempPath(), "unused"));
        Assert.Contains("no game folder", Assert.Single(result.Errors).Reason, StringComparison.Ordinal);
    }
}
