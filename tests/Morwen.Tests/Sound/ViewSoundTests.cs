/*
 * Follows one view sound from the pool to the view manager, which keeps the source in ViewAudio
 * and plays it on request. Loading takes a parked source and records it in the pool's
 * StrippingAudio, and that record is what lets the source outlive UnInit.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Sound;

public sealed class ViewSoundTests : IDisposable
{
    private const int Click = 9400100;

    private readonly TestGame game = TestGame.Start();
    private readonly NetSoundPool pool;

    public ViewSoundTests()
    {
        // Taken from the pool manager, not made with new, because the view manager is handed no
        // pool here and has to reach this same instance by itself.
        pool = NetSingle.GetSingle<NetPoolMgr>()!.LoadPoolMgr<NetSoundPool>()!;
        pool.OnInit();
    }

    public void Dispose() => game.Dispose();

    // A source the pool made and parked, as after an earlier play.
    private AudioSource Parked()
    {
        var obj = game.Create("click");
        pool.AllGameObject.Add(obj);
        var source = obj.AddComponent<AudioSource>();
        // Keeps the source silent until something plays it, so IsPlaying reflects only the view
        // manager's calls.
        source.PlayOnAwake = false;
        source.Clip = new AudioClip("click", new float[4800], 1, 48000);
        pool.Push(Click, source);
        return source;
    }

    [Fact]
    public void A_view_sound_is_handed_over_for_good_and_plays_on_request()
    {
        var source = Parked();
        var views = NetViewMgr.Instance;

        // Asked before the sound is loaded: nothing may play, and the request is not remembered,
        // since the source is still silent after the load.
        views.OnPlayAudio(Click);
        views.OnLoadAudio(Click);
        Assert.Same(source, views.ViewAudio[Click]);
        Assert.False(source.IsPlaying);

        pool.UnInit();
        game.Step();
        views.OnPlayAudio(Click);

        Assert.True(EngineObject.IsAlive(source));
        Assert.True(source.IsPlaying);
        Assert.Contains(pool.StrippingAudio, record => record.Source == source);
    }
}
