/*
 * Tests the two SetExtendValue overloads. The one with a bool walks the node and its children and
 * multiplies source volumes by BgmValue or AudioValue; the one with a float passes the node's
 * object and the factor to the effect pool. The settings are static, so the constructor sets both
 * volumes for each test.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Core.Settings;

public sealed class ExtendVolumeTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public ExtendVolumeTests()
    {
        // The two volumes differ, so a mix-up of music and sound changes the result.
        NetCoreSetting.BgmValue = 0.5f;
        NetCoreSetting.AudioValue = 0.25f;
    }

    public void Dispose() => game.Dispose();

    private AudioSource SourceOn(SceneObject obj, float volume)
    {
        var source = obj.AddComponent<AudioSource>();
        // Keeps the source silent, since these tests look at its volume alone.
        source.PlayOnAwake = false;
        source.Volume = volume;
        return source;
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.25f)]
    public void Every_first_source_on_and_below_the_node_is_scaled_by_the_music_or_sound_volume(
        bool isBgm,
        float factor
    )
    {
        var root = game.Create("effect");
        var child = game.Create("child");
        child.Transform.SetParent(root.Transform, keepWorld: false);
        // An inactive child must be scaled as well, so the search may not skip it.
        child.SetActive(false);
        var own = SourceOn(root, 0.8f);
        var second = SourceOn(root, 0.8f); // not the object's first source: untouched
        var below = SourceOn(child, 0.4f);
        var outside = SourceOn(game.Create("elsewhere"), 0.8f);

        NetCoreSetting.SetExtendValue(root.Transform, isBgm);

        // With music, 0.8 becomes 0.4 and 0.4 becomes 0.2; with sound, 0.2 and 0.1. The factor is
        // applied once at each level and does not build up from parent to child.
        Assert.Equal(0.8f * factor, own.Volume, 6);
        Assert.Equal(0.4f * factor, below.Volume, 6);
        Assert.Equal((0.8f, 0.8f), (second.Volume, outside.Volume));
    }

    [Fact]
    public void An_extra_factor_goes_to_the_effect_pool_for_a_live_node_only()
    {
        var effects = new RecordingEffectPool();
        NetCoreSetting.EffectPool = effects;
        var effect = game.Create("effect");
        var gone = game.Create("gone");
        game.World.DestroyNow(gone);

        NetCoreSetting.SetExtendValue(effect.Transform, 0.3f);
        // A destroyed node and a null one are both dropped before the pool is reached, so neither
        // throws.
        NetCoreSetting.SetExtendValue(gone.Transform, 0.3f);
        NetCoreSetting.SetExtendValue(null, 0.3f);

        Assert.Equal([(effect, 0.3f)], effects.Calls);
    }
}
