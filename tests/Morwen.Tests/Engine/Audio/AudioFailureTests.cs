/*
 * Runs a whole game harness with an audio device that throws whenever a voice is asked for, and
 * checks that the failure stays inside the audio system. A routine waiting for the end of the
 * frame serves as the witness that the rest of the frame still ran.
 */
using System.Collections;
using Morwen.Engine.Audio;
using Morwen.Engine.Timing;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Audio;

public sealed class AudioFailureTests
{
    /// <summary>A device that refuses every voice, as one that went away under the game does.</summary>
    private sealed class RefusingDevice : IAudioDevice
    {
        public bool IsAudible => true;

        public IAudioVoice CreateVoice(int channels, int sampleRate) =>
            throw new InvalidOperationException("the device is gone");
    }

    [Fact]
    public void A_voice_the_device_refuses_is_logged_and_the_frame_goes_on()
    {
        using var game = TestGame.Start();
        AudioSystem.Of(game.World).Device = new RefusingDevice();
        var source = game.Create<AudioSource>("speaker");
        source.Clip = new AudioClip("tone", new float[100], 1, 100);
        source.Play();
        var reachedEndOfFrame = false;
        game.Routines.Start(EndOfFrame());

        // Two frames are stepped but only one error may be logged: the source stops after the
        // refusal instead of asking for a voice again each frame.
        game.Step();
        game.Step();

        Assert.True(reachedEndOfFrame);
        Assert.False(source.IsPlaying);
        Assert.Single(game.Logged.Errors);

        IEnumerator EndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            reachedEndOfFrame = true;
        }
    }
}
