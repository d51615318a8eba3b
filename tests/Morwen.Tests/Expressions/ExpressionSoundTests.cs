/*
 * Plays one expression that has a sound set and no effects, and follows its audio source out of
 * the sound pool and back. The constructor adds the rows the loads look up, and a test parks a
 * source before it loads, so the load has a known instance to take. MarkStart then fixes the zero
 * of the clock, and At moves to a time in seconds counted from it. Disposing the world clears the
 * rows again.
 */
using Morwen.Runtime.Presentation.Expressions;

namespace Morwen.Tests.Expressions;

public sealed class ExpressionSoundTests : IDisposable
{
    private const int Chime = 9700061;
    private const long ChimeExpression = 9700071;

    private readonly ExpressionWorld world = new();

    public ExpressionSoundTests()
    {
        // The 0.4 s interval is shorter than the one-second clips parked below, so a repeat falls
        // while the clip is still running.
        ExpressionWorld.SoundRow(Chime, delay: 0, interval: 0.4f);
        ExpressionWorld.Expression(ChimeExpression, 0, Chime);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_one_second_sound_with_a_repeat_restarts_at_its_interval_and_goes_back_when_its_clip_ends()
    {
        var source = world.ParkSound(1f);
        var player = world.Unit(1).Expression;

        player.Load(ChimeExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        world.Effects.MarkStart();

        Assert.True(source.IsPlaying);
        Assert.False(world.IsParkedSound(source));
        // A sound that doesn't loop isn't kept under its handle (1 for the first load); its return
        // depends on time instead.
        Assert.Empty(player.soundList[1]);
        // 0.38 s lies just before the repeat and 0.45 s just after it, so the play position drops
        // from about 0.38 to about 0.05.
        world.Effects.At(0.38);
        var beforeRepeat = source.Time;
        world.Effects.At(0.45);
        Assert.True(source.Time < beforeRepeat, "the repeat starts the clip over");
        world.Effects.At(1.05);
        Assert.True(world.IsParkedSound(source));
    }

    [Fact]
    public void Unloading_mid_sound_sends_it_back_at_once_and_ends_the_repeat()
    {
        var source = world.ParkSound(1f);
        var player = world.Unit(1).Expression;
        var handle = player.Load(ChimeExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        world.Effects.MarkStart();
        world.Effects.At(0.5);

        player.UnLoad(handle);

        Assert.True(world.IsParkedSound(source));
        Assert.False(source.IsPlaying);
        // Looks again a full interval after the unload, when a repeat still running would have had
        // time to start the source.
        world.Effects.At(0.9);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_is_held_by_its_handle_and_a_hidden_unit_sends_its_sound_straight_back()
    {
        var looping = world.ParkSound(1f, loop: true);
        var shown = world.Unit(1).Expression;
        var handle = shown.Load(ChimeExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        Assert.Equal(looping, Assert.Single(shown.soundList[handle]).effect);
        Assert.True(looping.IsPlaying);

        var hiddenUnit = world.Unit(2);
        // Hidden before the load, because it is the load itself that must send the sound back.
        hiddenUnit.IsHide = true;
        var quiet = world.ParkSound(1f, loop: true);
        hiddenUnit.Expression.Load(ChimeExpression, Vector3.Zero, ZuExpressionQueueType.None, "");

        Assert.True(world.IsParkedSound(quiet));
        Assert.False(quiet.IsPlaying);
        shown.UnLoad(handle);
        Assert.True(world.IsParkedSound(looping));
    }
}
