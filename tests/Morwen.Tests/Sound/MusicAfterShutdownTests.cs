/*
 * Plays background music through a fake pool that hands a source over only when the test calls
 * Deliver, so a shutdown can fall between a request and its delivery. The login source is
 * delivered, the battle music is requested and then forgotten, and its source comes too late.
 * Login music must then play from a new source.
 */
using Morwen.Runtime.Core;
using Morwen.Tests.Core.Settings;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Sound;

public sealed class MusicAfterShutdownTests : IDisposable
{
    private const int Login = NetCoreSetting.LoginBgmId;
    private const int Battle = 9400001;

    private readonly TestGame game = TestGame.Start();
    private readonly FakeSoundPool pool = new();

    public MusicAfterShutdownTests() => NetCoreSetting.SoundPool = pool;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Music_starts_again_after_the_pool_shuts_down_and_a_late_source_is_parked()
    {
        NetCoreSetting.OnPlayBgm();
        var first = pool.Deliver(Login)!;
        NetCoreSetting.OnSwitchBgm(Battle);

        // The pool shuts down with the battle music still on its way; the pool destroys the login source.
        NetCoreSetting.OnForgetBgm();
        first.SceneObject.Destroy();
        game.Step();
        // The battle request was forgotten, so this source must end up pushed back to the pool and
        // silent, not become the current music.
        var late = pool.Deliver(Battle)!;
        NetCoreSetting.OnPlayBgm();
        var again = pool.Deliver(Login)!;

        Assert.False(late.IsPlaying);
        Assert.Contains((Battle, late), pool.Pushed);
        Assert.Equal(Login, NetCoreSetting.BgmId);
        Assert.Same(again, NetCoreSetting.BgmSource);
        Assert.True(again.IsPlaying);
    }
}
