using System.Runtime.CompilerServices;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Audio;

/// <summary>
/// The sound side of one world: the output device, the sound clock and the sources playing. The frame loop sets
/// <see cref="Device"/> at start-up and calls <see cref="Advance"/> once a frame with the unscaled frame time.
/// </summary>
public sealed class AudioSystem
{
    private static readonly ConditionalWeakTable<World, AudioSystem> ByWorld = new();

    private readonly List<AudioSource> sources = [];
    private IAudioDevice device = SilentAudioDevice.Instance;

    /// <summary>The audio of <paramref name="world"/>, made on first use with no device.</summary>
    public static AudioSystem Of(World world) => ByWorld.GetValue(world, static _ => new AudioSystem());

    /// <summary>Where voices play; silence when the machine has no sound device.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            if (device == value)
                return;
            device = value;
            // Voices belong to the device that made them; each source makes a new one on its next step.
            foreach (var source in sources)
                source.ReleaseVoice();
        }
    }

    /// <summary>Seconds of sound clock since the world began: unscaled time, which scheduled play is measured on.</summary>
    public double Time { get; private set; }

    /// <summary>Moves the sound clock and every playing source on by one frame.</summary>
    /// <param name="unscaledDeltaSeconds">The frame's real duration; sound does not follow the time scale.</param>
    public void Advance(float unscaledDeltaSeconds)
    {
        var delta = Math.Max(0f, unscaledDeltaSeconds);
        Time += delta;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            try
            {
                source.Step(this, delta);
            }
            catch (Exception e)
            {
                // A device that refuses a voice silences that source only; the frame goes on.
                Log.Error($"playing {source} failed", e);
                source.Stop();
            }
        }
    }

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    internal void Remove(AudioSource source) => sources.Remove(source);
}
