/*
 * Tests how the core settings choose, load, switch and park background music. Asking for music
 * sets BgmId at once, but the source arrives later, when the fake pool's Deliver answers the
 * request; BgmSource stays null until then. Because arrivals may come in any order, tests hold
 * requests open and deliver them one by one. A source that is no longer wanted goes back to the
 * pool unplayed, under the id it was loaded for.
 */
using Morwen.Engine.Audio;
using Morwen.Runtime.Core;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Core.Settings;

public sealed class BackgroundMusicTests : IDisposable
{
    private const int Login = 101017;
    private const int A = 2001;
    private const int B = 2002;

    private readonly TestGame game = TestGame.Start();
    private readonly FakeSoundPool pool = new();

    /// <summary>
    /// The fake is put in place after TestGame.Start, which runs earlier as a field initialiser.
    /// </summary>
    public BackgroundMusicTests() => NetCoreSetting.SoundPool = pool;

    public void Dispose() => game.Dispose();

    /// <summary>The login music, arrived and playing.</summary>
    private AudioSource PlayingLogin()
    {
        NetCoreSetting.OnPlayBgm();
        var login = pool.Deliver(Login)!;
        Assert.True(login.IsPlaying);
        return login;
    }

    [Fact]
    public void The_login_music_is_built_in_and_plays_when_its_source_arrives()
    {
        NetCoreSetting.OnPlayBgm();

        // The id is set before any source exists, so it tells which music is wanted and not that
        // it is playing.
        Assert.Equal(Login, NetCoreSetting.BgmId);
        Assert.Equal(1, pool.Inits);
        var row = Assert.Single(pool.CreatedRows);
        // The login music's row is built in code and handed to the pool, where other music is
        // asked for by id alone. The tuple pins its fields: it loops, at full volume, and is
        // marked as music.
        Assert.Equal(
            (Login, 101, "Sound/Bgm/1001/登录01", true, 1f, true),
            (row.UID, row.ID, row.Path, row.IsLoop, row.AudioVolume, row.IsBgm)
        );
        Assert.Null(NetCoreSetting.BgmSource);

        var login = pool.Deliver(Login);

        Assert.Same(login, NetCoreSetting.BgmSource);
        Assert.True(login!.IsPlaying);
    }

    [Fact]
    public void Asking_for_the_login_music_again_does_nothing()
    {
        var login = PlayingLogin();

        NetCoreSetting.OnPlayBgm();

        Assert.Single(pool.CreatedRows);
        // The repeated call returns early: no second row and no second initialisation of the pool.
        Assert.Equal(1, pool.Inits);
        Assert.Same(login, NetCoreSetting.BgmSource);
    }

    [Fact]
    public void Music_that_fails_to_load_plays_nothing_and_leaves_no_source()
    {
        PlayingLogin();
        NetCoreSetting.OnSwitchBgm(A);

        pool.Deliver(A, fail: true);

        // The failed music stays the chosen id while no source is kept. The login music does not
        // come back, since the switch has already parked it.
        Assert.Equal(A, NetCoreSetting.BgmId);
        Assert.Null(NetCoreSetting.BgmSource);
    }

    [Fact]
    public void A_switch_parks_the_music_that_plays_under_its_id_and_plays_the_new_one()
    {
        var login = PlayingLogin();

        NetCoreSetting.OnSwitchBgm(A);

        Assert.Equal([(Login, login)], pool.Pushed);
        Assert.False(login.IsPlaying);
        // Loads lists the requests made by id; the login music went through CreatedRows and so
        // does not appear here.
        Assert.Equal([A], pool.Loads);
        var a = pool.Deliver(A)!;
        Assert.True(a.IsPlaying);
        Assert.Same(a, NetCoreSetting.BgmSource);
    }

    [Fact]
    public void When_switches_overlap_the_earlier_music_goes_back_unplayed_and_the_last_plays()
    {
        PlayingLogin();
        NetCoreSetting.OnSwitchBgm(A);
        NetCoreSetting.OnSwitchBgm(B);

        var a = pool.Deliver(A)!;
        var b = pool.Deliver(B)!;

        Assert.False(a.IsPlaying);
        // A was overtaken by B before it arrived. On arrival it is pushed back under its own id,
        // not under the current one.
        Assert.Contains((A, a), pool.Pushed);
        Assert.True(b.IsPlaying);
        Assert.Same(b, NetCoreSetting.BgmSource);
    }

    [Fact]
    public void A_switch_before_the_login_music_arrives_sends_it_back_unplayed()
    {
        NetCoreSetting.OnPlayBgm();
        NetCoreSetting.OnSwitchBgm(A);
        var a = pool.Deliver(A)!;

        var login = pool.Deliver(Login)!;

        Assert.False(login.IsPlaying);
        // At the switch there was no source to park yet, so this one push comes from the late
        // arrival, and A plays on undisturbed.
        Assert.Equal([(Login, login)], pool.Pushed);
        Assert.True(a.IsPlaying);
        Assert.Same(a, NetCoreSetting.BgmSource);
    }

    [Fact]
    public void Switching_a_b_a_while_loading_plays_a_once_and_parks_every_source_under_its_own_id()
    {
        var login = PlayingLogin();
        NetCoreSetting.OnSwitchBgm(A);
        NetCoreSetting.OnSwitchBgm(B);
        NetCoreSetting.OnSwitchBgm(A);

        var firstA = pool.Deliver(A)!;
        var b = pool.Deliver(B)!;
        var secondA = pool.Deliver(A)!;

        // Login is parked at the first switch. The first A is then parked although A is the wanted
        // id again, so an arrival is judged by its request and not by its id alone. B is outdated
        // too, and the second A, which answers the last switch, plays.
        Assert.Equal([(Login, login), (A, firstA), (B, b)], pool.Pushed);
        Assert.Equal((false, false, true), (firstA.IsPlaying, b.IsPlaying, secondA.IsPlaying));
        Assert.Same(secondA, NetCoreSetting.BgmSource);
    }

    [Theory]
    [InlineData(A)] // the id that plays
    [InlineData(0)]
    [InlineData(-5)]
    public void Switching_to_the_music_that_plays_or_to_no_id_does_nothing(int bgmId)
    {
        PlayingLogin();
        NetCoreSetting.OnSwitchBgm(A);
        var a = pool.Deliver(A)!;
        // Removes the login music's entry from the switch above, so that the list shows just what
        // the next call does.
        pool.Pushed.Clear();

        NetCoreSetting.OnSwitchBgm(bgmId);

        Assert.Empty(pool.Pushed);
        // Still the one request from the setup: neither the same id nor a zero or negative one
        // starts a load.
        Assert.Equal([A], pool.Loads);
        Assert.True(a.IsPlaying);
        Assert.Equal(A, NetCoreSetting.BgmId);
    }

    [Fact]
    public void With_no_sound_pool_music_is_chosen_but_nothing_starts()
    {
        NetCoreSetting.SoundPool = null;

        NetCoreSetting.OnPlayBgm();
        NetCoreSetting.OnSwitchBgm(A);

        Assert.Equal(A, NetCoreSetting.BgmId);
        Assert.Null(NetCoreSetting.BgmSource);
        // The fake was detached before the first call, so no request may reach it; BgmId still
        // follows the last choice.
        Assert.Equal(0, pool.PendingCount);
    }
}
