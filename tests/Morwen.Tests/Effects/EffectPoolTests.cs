/*
 * Follows effects through NetEffectPool: creation, hand-out, parking, release and volume changes.
 * EffectWorld's Parked registers a built effect and pushes it into the pool, Take loads it and
 * marks the start time, and Push parks it again. The tests then read the delays and timers of the
 * nested parts, or the pool's maps, to see what each step left behind.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Presentation.Effects;

namespace Morwen.Tests.Effects;

public sealed class EffectPoolTests : IDisposable
{
    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_reused_effect_starts_its_nested_part_once_per_hand_out_and_parking_restores_the_delays()
    {
        var fx = world.Parked();
        // Parking has already happened here, so the nested delay must be back at its authored
        // value before the first hand-out.
        Assert.Equal(EffectWorld.InnerDelay, fx.Inner.delayTime, 4);

        var taken = world.Take();

        Assert.Same(fx.Root.Transform, taken);
        Assert.True(fx.Body.Enabled);
        Assert.False(fx.OuterBody.Enabled);
        world.At(0.55);
        Assert.True(fx.OuterBody.Enabled);
        Assert.False(fx.InnerBody.Enabled);
        // The nested part is due 0.3 + 0.5 = 0.8 s after the hand-out. Each start of the outer
        // part lengthens that delay by 0.5 s, so a repeated start would make it miss the check at
        // 0.85.
        world.At(0.75);
        Assert.False(fx.InnerBody.Enabled);
        world.At(0.85);
        Assert.True(fx.InnerBody.Enabled);

        world.Pool.Push(EffectWorld.EffectId, taken);
        Assert.Equal(EffectWorld.InnerDelay, fx.Inner.delayTime, 4);
        Assert.Equal(EffectWorld.OuterDelay, fx.Outer.delayTime, 4);
    }

    [Fact]
    public void A_new_effect_parked_by_the_creation_callback_skips_the_second_start_of_its_delayed_parts()
    {
        world.Row(duel: false);
        var fx = world.Build();

        // The callback pushes the instance back while it is being created. Had the delayed parts
        // been started after that, the outer timer would no longer be -1 and the nested delay
        // would read 0.8 instead of 0.3.
        world.Pool.CreateModel<Transform>(
            EffectWorld.EffectId,
            "p",
            false,
            fx.Root,
            t => world.Pool.Push(EffectWorld.EffectId, t)
        );

        Assert.Equal(-1, fx.Outer.timer);
        Assert.Equal(EffectWorld.InnerDelay, fx.Inner.delayTime, 4);
        Assert.False(fx.Body.Enabled);
    }

    [Fact]
    public void An_effect_parked_again_by_the_callers_callback_starts_no_delayed_part_and_stays_silent()
    {
        var fx = world.Parked();
        Assert.Equal(-1, fx.Outer.timer);

        world.Pool.Load<Transform>(EffectWorld.EffectId, t => world.Pool.Push(EffectWorld.EffectId, t));
        // Stepping by 1.5 outlasts both the 0.5 s and the summed 0.8 s delay, so a timer left
        // running would have switched something on by now.
        world.Game.Step(1.5f);

        Assert.Equal(-1, fx.Outer.timer);
        Assert.Null(fx.Outer.controller);
        Assert.False(fx.OuterSound.IsPlaying);
        Assert.False(fx.Sound.IsPlaying);
        Assert.Equal(EffectWorld.OuterDelay, fx.Outer.delayTime, 4);
    }

    [Fact]
    public void Parking_a_shown_effect_switches_its_delayed_parts_off_before_they_go_back()
    {
        world.Parked();
        var taken = world.Take()!;
        var fx = taken.SceneObject;
        var outer = fx.Transform.Find("later")!.SceneObject;
        // Past the outer delay of 0.5 s, so the delayed sound is playing and the push has
        // something to stop.
        world.At(0.6);
        Assert.True(outer.GetComponentInChildren<AudioSource>()!.IsPlaying);

        world.Pool.Push(EffectWorld.EffectId, taken);

        Assert.False(outer.GetComponentInChildren<AudioSource>()!.IsPlaying);
        Assert.False(
            outer
                .Transform.Find("later sparks")!
                .SceneObject.GetComponent<Morwen.Engine.Rendering.Particles.ParticleSystem>()!
                .IsPlaying
        );
    }

    [Fact]
    public void The_battle_end_destroys_battle_effects_in_use_or_parked_and_every_cache_forgets_them()
    {
        // The window effect needs an id of its own, because the battle effects' id is forgotten as
        // a whole.
        const int other = EffectWorld.EffectId + 1;
        var parked = world.Parked(duel: true);
        var inUse = world.Parked(duel: true);
        var window = world.Parked(duel: false, other);
        // Takes one of the two battle instances and leaves the other queued, so the release meets
        // both cases.
        world.Take();

        world.Pool.OnUnDuelAsset();
        world.Game.Step();

        Assert.True(parked.Root.IsDestroyed);
        Assert.True(inUse.Root.IsDestroyed);
        Assert.False(world.Pool.EmptyGameObject.ContainsKey(EffectWorld.EffectId));
        Assert.False(world.Pool.PoolMap.ContainsKey(EffectWorld.EffectId));
        Assert.Empty(world.Pool.UnDuelAsset);
        Assert.False(world.Pool.ExtendAudioMap.ContainsKey(parked.Root));
        Assert.False(world.Pool.delayExMap.ContainsKey(inUse.Root));
        Assert.DoesNotContain(parked.Root, world.Pool.AllGameObject);
        // With its instances gone, the id has nothing to hand out and the callback delivers no
        // transform.
        Assert.Null(world.Take());
        // A volume change after the release reaches only live sources.
        NetCoreSetting.BgmValue = 0.5f;
        world.Pool.OnUpAudioVolume();
        // The window effect outlived the battle's release and follows the music value: 0.6 * 0.5 =
        // 0.3.
        Assert.Equal(0.6f * 0.5f, window.Sound.Volume, 4);
    }

    [Fact]
    public void Releasing_instances_one_by_one_forgets_the_id_with_its_last_instance_and_shutting_down_forgets_all()
    {
        var first = world.Parked();
        var second = world.Parked();

        world.Pool.OnUnAsset(EffectWorld.EffectId, first.Root.Transform);
        // The id stays known while one instance is left; releasing the second removes its entry.
        Assert.Single(world.Pool.EmptyGameObject[EffectWorld.EffectId]);
        world.Pool.OnUnAsset(EffectWorld.EffectId, second.Root.Transform);
        Assert.False(world.Pool.EmptyGameObject.ContainsKey(EffectWorld.EffectId));
        // Releasing null for an id already forgotten must pass without an exception.
        world.Pool.OnUnAsset(EffectWorld.EffectId, null);

        var third = world.Parked();
        world.Pool.UnInit();
        world.Game.Step();
        Assert.True(third.Root.IsDestroyed);
        Assert.Empty(world.Pool.EmptyGameObject);
        Assert.Empty(world.Pool.ExtendAudioMap);
        Assert.Empty(world.Pool.delayExMap);
        Assert.Empty(world.Pool.effectToolMap);
    }

    /// <summary>
    /// Each row sets the switch or value of the other channel so that following the wrong one gives
    /// a different volume. In the third row music is off, yet the battle effect plays at 0.25 * 0.5
    /// = 0.125 of its authored 0.6.
    /// </summary>
    [Theory]
    // battle, music on, music, sounds on, sounds, extra factor, expected share of the authored volume
    [InlineData(false, true, 0.5f, false, 1f, 1f, 0.5f)]
    [InlineData(false, false, 0.5f, true, 1f, 1f, 0f)]
    [InlineData(true, false, 1f, true, 0.25f, 0.5f, 0.125f)]
    [InlineData(true, true, 1f, false, 1f, 0.5f, 0f)]
    public void Effect_audio_follows_music_for_window_effects_and_sound_effects_for_battle_ones(
        bool battle,
        bool musicOn,
        float music,
        bool soundOn,
        float sound,
        float extra,
        float share
    )
    {
        NetCoreSetting.EnableBgm = musicOn;
        NetCoreSetting.BgmValue = music;
        NetCoreSetting.EnableAudio = soundOn;
        NetCoreSetting.AudioValue = sound;
        var fx = world.Parked(battle);

        NetCoreSetting.SetExtendValue(fx.Root.Transform, extra);
        Assert.Equal(0.6f * share, fx.Sound.Volume, 4);

        // The update works the volume out again without the extra factor, hence the division: in
        // the third row 0.125 / 0.5 = 0.25 of the authored volume.
        world.Pool.OnUpAudioVolume();
        Assert.Equal(0.6f * share / extra, fx.Sound.Volume, 4);
    }
}
