/*
 * Checks how the static NetCoreSetting loads settings from the stored preferences, changes them
 * and hands sound settings to its sound pool. The settings are static state, so a new game is
 * started and a recording pool installed before a test runs, and the game is disposed after it. A
 * test changes values through a setter or by writing preferences, then compares up to three
 * places: the static properties, the reopened file and the pool's list of applications. Memory and
 * store may disagree until OnActiveString reads the stored values back into the properties.
 */
using Morwen.Engine.Storage;
using Morwen.Runtime.Core;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Core.Settings;

public sealed class StoredSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for a test, so this initializer gives it its own
    /// running game.
    /// </summary>
    private readonly TestGame game = TestGame.Start();
    private readonly FakeSoundPool pool = new();

    /// <summary>
    /// The pool goes in after the field initializers have started the game, because a start sets
    /// SoundPool back to null; a pool installed before it would be dropped and record nothing.
    /// </summary>
    public StoredSettingsTests() => NetCoreSetting.SoundPool = pool;

    public void Dispose() => game.Dispose();

    /// <summary>What a restart finds: the preferences file opened again.</summary>
    private Preferences Reopened() => new(Path.Join(game.PlayerFolderPath, Preferences.FileName));

    private static (int Level, int Tag, int Model) Qualities() =>
        (NetCoreSetting.QualityLevel, NetCoreSetting.QualityTagLevel, NetCoreSetting.QualityModelLevel);

    private static void Restart()
    {
        // The current preferences are dropped before the settings are read, so the values come
        // from what was saved and not from the object the test has been writing to.
        Preferences.ResetCurrent();
        NetCoreSetting.OnActiveString(false);
    }

    [Fact]
    public void With_nothing_stored_music_sounds_shake_and_vibration_are_on_volumes_1_and_quality_2()
    {
        // Moves the settings off their defaults first, so the values asserted below can only come
        // from the read and not from what the start left behind.
        NetCoreSetting.EnableBgm = NetCoreSetting.EnableAudio = false;
        NetCoreSetting.EnableCameraShake = NetCoreSetting.EnablePhoneVibration = false;
        NetCoreSetting.AudioValue = NetCoreSetting.BgmValue = 0.3f;
        NetCoreSetting.QualityLevel = NetCoreSetting.QualityTagLevel = NetCoreSetting.QualityModelLevel = 0;

        NetCoreSetting.OnActiveString(false);

        Assert.True(NetCoreSetting.EnableBgm);
        Assert.True(NetCoreSetting.EnableAudio);
        Assert.True(NetCoreSetting.EnableCameraShake);
        Assert.True(NetCoreSetting.EnablePhoneVibration);
        Assert.Equal((1f, 1f), (NetCoreSetting.AudioValue, NetCoreSetting.BgmValue));
        Assert.Equal((2, 2, 2), Qualities());
        // Reading the settings does not make the pool apply them; that takes a core setter or
        // SetBgmValue.
        Assert.Empty(pool.Applied);
    }

    [Fact]
    public void Stored_settings_are_read_each_under_its_own_key()
    {
        // GameAudioOn and VibrationSetting are left out on purpose: they must stay on while their
        // neighbours go off. The two volumes and the three quality numbers all differ, so a
        // mixed-up key would show.
        var prefs = Preferences.Current;
        prefs.SetText("GameBgmOn", "off");
        prefs.SetText("ShakeSetting", "off");
        prefs.SetFloat("AudioSetting", 0.25f);
        prefs.SetFloat("BgmSetting", 0.75f);
        prefs.SetInt("QualitySetting", 1);
        prefs.SetInt("QualityTagSetting", 3);
        prefs.SetInt("QualityModelSetting", 4);
        prefs.Save();

        Restart();

        Assert.False(NetCoreSetting.EnableBgm);
        Assert.True(NetCoreSetting.EnableAudio);
        Assert.False(NetCoreSetting.EnableCameraShake);
        Assert.True(NetCoreSetting.EnablePhoneVibration);
        Assert.Equal((0.25f, 0.75f), (NetCoreSetting.AudioValue, NetCoreSetting.BgmValue));
        Assert.Equal((1, 3, 4), Qualities());
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("ON", false)] // the letters are matched case-sensitively
    [InlineData("", true)]
    [InlineData("on", true)]
    [InlineData("none", true)] // "on" anywhere in the text counts
    [InlineData("1", false)]
    public void A_stored_switch_is_on_when_empty_or_containing_on(string stored, bool on)
    {
        // The same text goes under all four switch keys, so one expected value covers them and a
        // switch parsed by another rule would break the tuple.
        string[] keys = ["GameBgmOn", "GameAudioOn", "ShakeSetting", "VibrationSetting"];
        foreach (var key in keys)
            Preferences.Current.SetText(key, stored);

        NetCoreSetting.OnActiveString(false);

        Assert.Equal(
            (on, on, on, on),
            (
                NetCoreSetting.EnableBgm,
                NetCoreSetting.EnableAudio,
                NetCoreSetting.EnableCameraShake,
                NetCoreSetting.EnablePhoneVibration
            )
        );
    }

    [Fact]
    public void A_core_setter_stores_saves_rereads_everything_and_has_the_sound_pool_apply_it()
    {
        NetCoreSetting.EnableCameraShake = false; // in memory only: the re-read puts the stored value back

        NetCoreSetting.SetCoreString("GameAudioOn", "off");

        Assert.Equal("off", Reopened().GetText("GameAudioOn"));
        Assert.False(NetCoreSetting.EnableAudio);
        Assert.True(NetCoreSetting.EnableCameraShake);
        // The pool copies the settings at the moment it is called, so a false sound switch here
        // proves that the re-read came before the application.
        Assert.Equal([(true, false, 1f)], pool.Applied);

        NetCoreSetting.SetCoreFloat("BgmSetting", 0.4f);
        NetCoreSetting.SetCoreInt("QualityTagSetting", 1);

        var saved = Reopened();
        Assert.Equal((0.4f, 1), (saved.GetFloat("BgmSetting"), saved.GetInt("QualityTagSetting")));
        Assert.Equal((0.4f, 1), (NetCoreSetting.BgmValue, NetCoreSetting.QualityTagLevel));
        // One application per core setter, three in all: even the quality number, which has
        // nothing to do with sound, makes the pool apply the settings.
        Assert.Equal(3, pool.Applied.Count);
        Assert.Equal(0.4f, pool.Applied[^1].BgmValue);
    }

    [Fact]
    public void A_player_setter_stores_and_saves_but_rereads_nothing()
    {
        // 5 differs from the 1 stored next, so a re-read would be noticed as a change from 5 to 1.
        NetCoreSetting.QualityLevel = 5;

        NetCoreSetting.SetPlayerInt("QualitySetting", 1);
        NetCoreSetting.SetPlayerString("name", "玩家");
        NetCoreSetting.SetPlayerFloat("speed", 0.5f);

        Assert.Equal(5, NetCoreSetting.QualityLevel);
        Assert.Empty(pool.Applied);
        var saved = Reopened();
        Assert.Equal(
            (1, "玩家", 0.5f),
            (saved.GetInt("QualitySetting"), saved.GetText("name"), saved.GetFloat("speed"))
        );
        // The getters read the stored values, so QualitySetting gives 1 here although QualityLevel
        // in memory is still 5.
        Assert.Equal(
            ("玩家", 0.5f, 1),
            (
                NetCoreSetting.GetPlayerString("name"),
                NetCoreSetting.GetPlayerFloat("speed"),
                NetCoreSetting.GetPlayerInt("QualitySetting")
            )
        );
    }

    [Fact]
    public void Missing_values_read_as_empty_text_float_1_and_int_0_or_the_default_given()
    {
        Assert.Equal("", NetCoreSetting.GetPlayerString("missing"));
        // A missing float reads as 1, not 0, so a volume that was never stored is full and not
        // silent.
        Assert.Equal(1f, NetCoreSetting.GetPlayerFloat("missing"));
        Assert.Equal(0, NetCoreSetting.GetPlayerInt("missing"));
        Assert.Equal(-3, NetCoreSetting.GetPlayerInt("missing", -3));
    }

    [Fact]
    public void Deleting_a_value_removes_it_from_the_saved_file()
    {
        NetCoreSetting.SetPlayerInt("MorwenAgreementState", 1);

        NetCoreSetting.OnDeleteValue("MorwenAgreementState");

        Assert.False(Reopened().Contains("MorwenAgreementState"));
        // The default 7 differs from both the deleted 1 and the usual 0, so getting 7 back shows
        // that the key is really gone.
        Assert.Equal(7, NetCoreSetting.GetPlayerInt("MorwenAgreementState", 7));
    }

    [Fact]
    public void Each_quality_setter_sets_its_level_and_saves_it_under_its_key()
    {
        NetCoreSetting.SetQualityLevelValue(1);
        NetCoreSetting.SetQualityTagLevelValue(3);
        NetCoreSetting.SetQualityModelLevelValue(0);

        Assert.Equal((1, 3, 0), Qualities());
        var saved = Reopened();
        // The default of -1 tells a stored 0 from a missing key; with the usual default of 0 the
        // model level would pass even if it had not been saved.
        Assert.Equal(
            (1, 3, 0),
            (
                saved.GetInt("QualitySetting", -1),
                saved.GetInt("QualityTagSetting", -1),
                saved.GetInt("QualityModelSetting", -1)
            )
        );
    }

    [Fact]
    public void The_music_volume_set_in_memory_applies_at_once_but_a_restart_reads_the_stored_one()
    {
        // Stores 0.8 and loads it without an application, so the single entry expected in the
        // pool's list comes from SetBgmValue.
        NetCoreSetting.SetPlayerFloat("BgmSetting", 0.8f);
        NetCoreSetting.OnActiveString(false);

        NetCoreSetting.SetBgmValue(0.5f);

        Assert.Equal(0.5f, NetCoreSetting.BgmValue);
        Assert.Equal([(true, true, 0.5f)], pool.Applied);
        Restart();
        // SetBgmValue changed only the value in memory, so the restart goes from 0.5 back to the
        // stored 0.8.
        Assert.Equal(0.8f, NetCoreSetting.BgmValue);
    }

    [Fact]
    public void A_fresh_game_starts_from_the_defaults_with_no_music_and_no_pools()
    {
        NetCoreSetting.OnSwitchBgm(7);
        NetCoreSetting.BgmValue = 0.1f;
        NetCoreSetting.QualityLevel = 9;

        // A second start while the first game is still running must reset the static settings
        // changed above, and also clear the pool that the constructor installed.
        using var fresh = TestGame.Start();

        Assert.Equal((0, 1f, 2), (NetCoreSetting.BgmId, NetCoreSetting.BgmValue, NetCoreSetting.QualityLevel));
        Assert.Null(NetCoreSetting.SoundPool);
        Assert.Null(NetCoreSetting.BgmSource);
    }
}
