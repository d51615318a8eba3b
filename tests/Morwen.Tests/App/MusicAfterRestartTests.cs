/*
 * Boots the sample game over a preferences file written beforehand, in the callback that runs
 * before the boot, and follows the login music from there. Switched off, the music still plays,
 * but at volume 0; switching it on raises the same source to the stored level.
 */
using Morwen.Engine.Storage;
using Morwen.Runtime.Core;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.App;

public sealed class MusicAfterRestartTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const float StoredLevel = 0.25f;

    [Fact]
    public void Music_switched_off_before_a_restart_starts_silent_and_returns_at_the_stored_level_when_switched_on()
    {
        // What the last run left in the player folder: music off, its level a quarter.
        using var sample = LaunchedSample.Start(
            pack,
            (player, _) =>
            {
                var stored = new Preferences(Path.Join(player, Preferences.FileName));
                stored.SetText("GameBgmOn", "off");
                stored.SetFloat("BgmSetting", StoredLevel);
                Assert.True(stored.Save());
                // The new run knows only the file.
                Preferences.ResetCurrent();
            }
        );
        var game = sample.Game;
        Assert.True(game.StepUntil(() => NetCoreSetting.BgmSource is not null, 600), "the login music never came");
        var music = NetCoreSetting.BgmSource!;

        // The switch and the level are kept apart: with music off the level still reads 0.25, and
        // only the source's volume is 0.
        Assert.Equal((false, StoredLevel), (NetCoreSetting.EnableBgm, NetCoreSetting.BgmValue));
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Volume);

        NetCoreSetting.SetCoreString("GameBgmOn", "on");

        // No frame is stepped after the switch, so the new volume has to reach the source within
        // the call itself.
        Assert.Equal(StoredLevel, music.Volume);
        Assert.True(music.IsPlaying);
        game.AssertNoErrors();
    }
}
