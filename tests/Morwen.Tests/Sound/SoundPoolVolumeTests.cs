/*
 * Checks how the sound pool sets volumes and which sources it destroys or spares. Each test builds
 * real AudioSource components in a running TestGame and writes them straight into the pool's
 * lists, so no asset loading is involved. It then calls one pool operation and reads the sources
 * back. Switches and levels live in the static NetCoreSetting, which the pool reads when
 * OnSettingAudio runs. Destruction is asserted only after game.Step.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Tests.Core.Settings;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Sound;

public sealed class SoundPoolVolumeTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    private readonly NetSoundPool pool = new();

    public SoundPoolVolumeTests() => pool.OnInit();

    public void Dispose() => game.Dispose();

    private AudioSource Source(string name)
    {
        var obj = game.Create(name);
        // Registers the object as one the pool made. The source is in no volume list until a test
        // adds it, so each test decides which switch governs it.
        pool.AllGameObject.Add(obj);
        return obj.AddComponent<AudioSource>();
    }

    /// <summary>
    /// The expected volume is the record's own volume times the level, or 0 when the switch is off.
    /// In the first row, music gives 0.5 * 0.8 = 0.4, the effect 0.6 * 0.5 = 0.3 and the stripped
    /// row 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    // music on, music level, sounds on, sound level -> music at 0.5, effect at 0.6, stripped music row at 0.5
    [InlineData(true, 0.8f, true, 0.5f, 0.4f, 0.3f, 0.25f)]
    [InlineData(false, 0.8f, true, 0.5f, 0f, 0.3f, 0.25f)]
    [InlineData(true, 0.8f, false, 0.5f, 0.4f, 0f, 0f)]
    [InlineData(true, 1f, true, 0f, 0.5f, 0f, 0f)]
    public void Every_source_follows_its_switch_and_level_and_stripped_music_follows_the_sounds(
        bool bgmOn,
        float bgmLevel,
        bool audioOn,
        float audioLevel,
        float music,
        float effect,
        float stripped
    )
    {
        var bgm = Source("bgm");
        var sfx = Source("sfx");
        var view = Source("view");
        pool.bgmSources.Add(new(1, 0.5f, bgm));
        pool.audioSources.Add(new(2, 0.6f, sfx));
        pool.bgmSources.Add(new(3, 0.5f, view));
        // The same source now stands in both the music list and the stripped list. The sound level
        // has to win, so in the second row it stays at 0.25 although music is off.
        pool.StrippingAudio.Add(new(3, 0.5f, view));
        var effects = new RecordingEffectPool();
        NetCoreSetting.EffectPool = effects;
        (NetCoreSetting.EnableBgm, NetCoreSetting.BgmValue) = (bgmOn, bgmLevel);
        (NetCoreSetting.EnableAudio, NetCoreSetting.AudioValue) = (audioOn, audioLevel);

        pool.OnSettingAudio();

        Assert.Equal(music, bgm.Volume, 5);
        Assert.Equal(effect, sfx.Volume, 5);
        Assert.Equal(stripped, view.Volume, 5);
        // One settings change also refreshes the effect pool, exactly once however many sources
        // there are.
        Assert.Equal(1, effects.Refreshes);
    }

    [Fact]
    public void A_destroyed_source_is_skipped_and_a_stripped_one_outlives_the_pool()
    {
        var dead = Source("dead");
        var kept = Source("kept");
        pool.audioSources.Add(new(1, 1f, dead));
        pool.audioSources.Add(new(2, 1f, kept));
        pool.OnStrippingAudio(2, kept);
        // The dead source stays listed in audioSources, so the pool meets a record whose source is
        // gone.
        dead.SceneObject.Destroy();
        game.Step();

        pool.UnInit();
        // Changed after UnInit on purpose: the stripped source must still follow the sound level,
        // 1 * 0.25 = 0.25, though audioSources is empty by then.
        NetCoreSetting.AudioValue = 0.25f;
        pool.OnSettingAudio();
        game.Step();

        Assert.True(EngineObject.IsAlive(kept));
        Assert.Empty(pool.audioSources);
        Assert.Equal(0.25f, kept.Volume, 5);
    }

    [Fact]
    public void Stopping_one_battle_sound_releases_its_clip_with_every_source_and_parked_one()
    {
        var first = Source("hit 1");
        var second = Source("hit 2");
        var other = Source("music");
        pool.UnDuelAsset["Sound/hit"] = new NetSoundPool.UnAudio(7, "Sound/hit", [first, second]);
        pool.audioSources.Add(new(7, 1f, first));
        pool.audioSources.Add(new(7, 1f, second));
        pool.bgmSources.Add(new(8, 1f, other));
        // The second source is now both in use and parked, so the release has to clear it from
        // PoolMap as well as from audioSources.
        pool.Push(7, second);

        // Neither id has an entry in UnDuelAsset: 0 is used nowhere and 8 is only music. Both
        // calls must leave the two hit records in place.
        pool.OnPushSingleAudio(0);
        pool.OnPushSingleAudio(8);
        Assert.Equal(2, pool.audioSources.Count);

        pool.OnPushSingleAudio(7);
        game.Step();

        Assert.False(EngineObject.IsAlive(first));
        Assert.False(EngineObject.IsAlive(second));
        Assert.True(EngineObject.IsAlive(other));
        Assert.Empty(pool.audioSources);
        Assert.Empty(pool.UnDuelAsset);
        Assert.False(pool.PoolMap.ContainsKey(7));
        Assert.DoesNotContain(first.SceneObject, pool.AllGameObject);
    }
}
