using Morwen.Engine.Scene;

namespace Morwen.Engine.Audio;

/// <summary>
/// Plays a clip: at once, after a delay or at a time of the sound clock; once or looping; at a volume. With an
/// audible device it streams the clip into a voice a little ahead of what is heard; with none it keeps time in
/// silence, so scripts that wait for a sound to end behave the same.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;

    /// <summary>Starts playing whenever the source is enabled, its first time included.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Starts over from the beginning at the clip's end instead of stopping.</summary>
    public bool Loop { get; set; }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            Stop();
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>Gain 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice is not null)
                voice.Gain = volume;
        }
    }

    public AudioSourceState State { get; private set; }

    /// <summary>True while playing, and while waiting for a scheduled start.</summary>
    public bool IsPlaying => State is AudioSourceState.Playing or AudioSourceState.Scheduled;

    /// <summary>Position in the clip in seconds; setting it moves playback there.</summary>
    public float Time
    {
        get => clip is null ? 0f : (float)ClipFrame / clip.SampleRate;
        set
        {
            if (clip is null)
                return;
            var frame = (long)(Math.Max(0f, value) * (double)clip.SampleRate);
            Restart(Math.Min(frame, clip.Frames));
        }
    }

    public void Play() => PlayScheduled(double.NegativeInfinity);

    /// <summary>Plays after <paramref name="seconds"/> of the sound clock.</summary>
    public void PlayDelayed(float seconds) => PlayScheduled(System().Time + Math.Max(0f, seconds));

    /// <summary>Plays from the start when the sound clock reaches <paramref name="clockTime"/> (seconds, see <see cref="AudioSystem.Time"/>).</summary>
    public void PlayScheduled(double clockTime)
    {
        if (clip is null)
            return;
        Restart(0);
        startTime = clockTime;
        State = clockTime <= System().Time ? AudioSourceState.Playing : AudioSourceState.Scheduled;
    }

    /// <summary>Holds the position; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (State != AudioSourceState.Playing)
            return;
        DropQueued();
        State = AudioSourceState.Paused;
    }

    public void UnPause()
    {
        if (State == AudioSourceState.Paused)
            State = AudioSourceState.Playing;
    }

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        State = AudioSourceState.Stopped;
        Restart(0);
    }

    protected internal override void OnEnable()
    {
        System().Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        System().Remove(this);
    }

    protected internal override void OnDestroy() => ReleaseVoice();

    private AudioSystem System() => AudioSystem.Of(SceneObject.World);
}
