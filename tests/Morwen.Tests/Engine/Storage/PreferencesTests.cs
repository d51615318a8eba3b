/*
 * Checks that preferences survive a save and a reload, and that a broken or half-written file does
 * not stop them from opening. Each test works on a file in its TestGame's player folder and opens
 * a second Preferences on the same path, so that values are read from disk and not from memory.
 */
using Morwen.Engine.Storage;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Storage;

public sealed class PreferencesTests
{
    private static string FileIn(TestGame game) => Path.Join(game.PlayerFolderPath, Preferences.FileName);

    [Fact]
    public void Saved_values_come_back_with_their_type_and_exact_value()
    {
        using var game = TestGame.Start();
        var prefs = Preferences.Current;
        Assert.Equal(FileIn(game), prefs.FilePath);
        prefs.SetText("GameBgmOn", "off");
        prefs.SetText("name", "玩家 \"one\"\n");
        prefs.SetInt("QualitySetting", -7);
        prefs.SetFloat("AudioSetting", 0.1f);
        prefs.SetFloat("odd", float.PositiveInfinity);
        prefs.SetInt("gone", 1);
        prefs.Delete("gone");
        Assert.True(prefs.Save());
        Assert.False(prefs.IsDirty);

        var again = new Preferences(FileIn(game));
        Assert.Equal("off", again.GetText("GameBgmOn"));
        // Quotes, a line break and Chinese text have to survive escaping in the JSON file.
        Assert.Equal("玩家 \"one\"\n", again.GetText("name"));
        Assert.Equal(-7, again.GetInt("QualitySetting"));
        Assert.Equal(0.1f, again.GetFloat("AudioSetting"));
        // JSON has no number for infinity, so this value needs a form of its own in the file.
        Assert.Equal(float.PositiveInfinity, again.GetFloat("odd"));
        Assert.False(again.Contains("gone"));
        // Six keys were set and one deleted before the save.
        Assert.Equal(5, again.Count);
        Assert.False(File.Exists(FileIn(game) + ".tmp"));
    }

    [Fact]
    public void A_missing_key_or_one_of_another_type_gives_the_default()
    {
        using var game = TestGame.Start();
        var prefs = Preferences.Current;
        prefs.SetText("text", "5");
        // The text "5" is not parsed into a number; the stored kind decides.
        Assert.Equal(0, prefs.GetInt("text"));
        Assert.Equal(9, prefs.GetInt("missing", 9));
        Assert.Equal(1f, prefs.GetFloat("text", 1f));
        Assert.Equal("", prefs.GetText("missing"));
        Assert.Equal(PreferenceKind.Text, prefs.KindOf("text"));
        Assert.Null(prefs.KindOf("missing"));
    }

    [Fact]
    public void A_save_cut_short_leaves_the_last_saved_file_in_force()
    {
        using var game = TestGame.Start();
        var prefs = Preferences.Current;
        prefs.SetInt("level", 3);
        prefs.Save();
        // A kill after the temporary file was written in part, before the rename.
        File.WriteAllText(FileIn(game) + ".tmp", "{\"values\": {\"level\": {\"int\": 4");

        var reopened = new Preferences(FileIn(game));
        // The value is 3, not the 4 in the temporary file, which is ignored and removed on
        // opening.
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.False(File.Exists(FileIn(game) + ".tmp"));
        game.AssertNoErrors();
    }

    /// <summary>
    /// The rows are JSON cut short, a root that is not an object, an unknown kind, a value of the
    /// wrong type and a null text.
    /// </summary>
    [Theory]
    [InlineData("{\"values\": {\"a\": {\"int\": 1}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"values\": {\"a\": {\"colour\": 1}}}")]
    [InlineData("{\"values\": {\"a\": {\"int\": \"one\"}}}")]
    [InlineData("{\"values\": {\"a\": {\"text\": null}}}")]
    public void A_damaged_file_is_set_aside_reported_and_the_preferences_start_empty(string damaged)
    {
        using var game = TestGame.Start();
        File.WriteAllText(FileIn(game), damaged);
        // With this name taken, the new damaged file has to go to ".damaged.1".
        File.WriteAllText(FileIn(game) + ".damaged", "an older damaged file");

        var prefs = new Preferences(FileIn(game));

        Assert.Equal(0, prefs.Count);
        Assert.False(File.Exists(FileIn(game)));
        Assert.Equal(damaged, File.ReadAllText(FileIn(game) + ".damaged.1"));
        Assert.Contains(game.Logged.Warnings, w => w.Contains("damaged"));
        prefs.SetInt("fresh", 1);
        // Setting the file aside frees its path, so saving works again.
        Assert.True(prefs.Save());
        Assert.Equal(1, new Preferences(FileIn(game)).GetInt("fresh"));
    }
}
