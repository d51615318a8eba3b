namespace Morwen.Engine.Animation;

/// <summary>
/// One motion set or queued on a track of <see cref="SkeletonTracks"/>: how far it has played, whether it
/// loops, and the motion it fades from while it starts.
/// </summary>
public sealed class TrackPlayback
{
    internal TrackPlayback(int track, SkeletonMotion motion, bool loop)
    {
        Track = track;
        Motion = motion;
        Loop = loop;
    }

    public int Track { get; }
    public SkeletonMotion Motion { get; }
    public bool Loop { get; set; }

    /// <summary>True for the empty motion, which fades the skeleton back to its setup pose.</summary>
    public bool IsEmpty => Motion == SkeletonMotion.Empty;

    /// <summary>Seconds played, at this entry's speed.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Multiplies the tracks' speed for this entry.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// For an entry waiting first on its track: seconds left before it starts. For one queued behind another:
    /// the play time of the one before at which it takes over.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds over which it fades in over the motion before it.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    public TrackPlayback? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackPlayback? Next { get; internal set; }

    /// <summary>True once a motion that does not loop has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Motion.Duration;

    internal bool Started { get; set; }
    internal bool FirstStep { get; set; } = true;

    internal float MixAlpha => MixingFrom is null || !(MixDuration > 0) ? 1 : Math.Clamp(MixTime / MixDuration, 0, 1);
}
