using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// Plays a skeleton's motions on numbered tracks: each track shows one motion at a time, looping or not, with
/// more queued behind it; a new motion fades in over the old one by the mix time. Later tracks pose over
/// earlier ones. Events of the motions go to the components of the target object. Unknown motion names change
/// nothing.
/// </summary>
public sealed partial class SkeletonTracks : IPlaybackOwner
{
    /// <summary>Tracks beyond this are refused, so that a wild track number cannot grow the list.</summary>
    public const int MaxTracks = 16;

    private readonly Dictionary<(string From, string To), float> mixes = [];
    private readonly TrackPlayback?[] tracks = new TrackPlayback?[MaxTracks];
    private readonly SkeletonDefinition definition;
    private readonly SceneObject? target;
    private readonly Component? owner;
    private int epoch;

    /// <param name="target">Whose components get the motions' events; null sends none.</param>
    /// <param name="owner">The component playing; while it is disabled or destroyed, events stop.</param>
    public SkeletonTracks(SkeletonDefinition definition, SceneObject? target = null, Component? owner = null)
    {
        this.definition = definition;
        this.target = target;
        this.owner = owner;
    }

    /// <summary>Seconds of fade between two motions that have no mix of their own.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Multiplies every track's speed.</summary>
    public float TimeScale { get; set; } = 1;

    public event Action<TrackPlayback>? Started;

    /// <summary>A motion reached its end: each round for a looping one.</summary>
    public event Action<TrackPlayback>? Completed;

    /// <summary>An entry was replaced, cleared or finished fading out; it is never shown again.</summary>
    public event Action<TrackPlayback>? Ended;

    int IPlaybackOwner.Epoch => epoch;

    bool IPlaybackOwner.IsActiveAndEnabled => owner is null || owner.IsActiveAndEnabled;

    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = Math.Max(0, seconds);

    public float MixFor(SkeletonMotion from, SkeletonMotion to) =>
        mixes.TryGetValue((from.Name, to.Name), out var seconds) ? seconds : DefaultMix;

    /// <summary>The entry a track shows now; null when the track is empty or the number is out of range.</summary>
    public TrackPlayback? GetCurrent(int track) => (uint)track < MaxTracks ? tracks[track] : null;

    /// <summary>Shows the motion at once on a track, dropping what was queued there; null for an unknown name.</summary>
    public TrackPlayback? SetAnimation(int track, string motionName, bool loop) =>
        definition.FindMotion(motionName) is { } motion ? Set(track, motion, loop, -1) : null;

    /// <summary>Fades the track back to the setup pose over <paramref name="mixSeconds"/>.</summary>
    public TrackPlayback? SetEmptyAnimation(int track, float mixSeconds) =>
        Set(track, SkeletonMotion.Empty, false, Math.Max(0, mixSeconds));

    /// <summary>
    /// Queues the motion after the last on the track. A delay of 0 or less counts from the end of the one
    /// before (less its mix); on an empty track it waits <paramref name="delay"/> seconds. Null for an unknown name.
    /// </summary>
    public TrackPlayback? AddAnimation(int track, string motionName, bool loop, float delay) =>
        definition.FindMotion(motionName) is { } motion ? Add(track, motion, loop, delay, -1) : null;

    public TrackPlayback? AddEmptyAnimation(int track, float mixSeconds, float delay) =>
        Add(track, SkeletonMotion.Empty, false, delay, Math.Max(0, mixSeconds));

    public void ClearTrack(int track)
    {
        if ((uint)track >= MaxTracks || tracks[track] is not { } current)
            return;
        epoch++;
        tracks[track] = null;
        EndQueue(current);
        if (current.MixingFrom is { } from)
            End(from);
        End(current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < MaxTracks; i++)
            ClearTrack(i);
    }

    private TrackPlayback? Set(int track, SkeletonMotion motion, bool loop, float mix, float delay = 0)
    {
        if ((uint)track >= MaxTracks)
            return null;
        epoch++;
        var entry = new TrackPlayback(track, motion, loop);
        var current = tracks[track];
        tracks[track] = entry;
        if (current is not null)
        {
            EndQueue(current);
            entry.MixDuration = mix >= 0 ? mix : MixFor(current.Motion, motion);
            if (current.MixingFrom is { } older)
            {
                current.MixingFrom = null;
                End(older);
            }
            if (entry.MixDuration > 0 && current.Started)
                entry.MixingFrom = current;
            else
                End(current);
        }
        entry.Delay = delay;
        if (delay <= 0)
            Start(entry);
        return entry;
    }

    private TrackPlayback? Add(int track, SkeletonMotion motion, bool loop, float delay, float mix)
    {
        if ((uint)track >= MaxTracks)
            return null;
        if (!float.IsFinite(delay))
            delay = 0;
        var last = tracks[track];
        if (last is null)
            return Set(track, motion, loop, mix, Math.Max(0, delay));
        while (last.Next is not null)
            last = last.Next;
        var entry = new TrackPlayback(track, motion, loop)
        {
            MixDuration = mix >= 0 ? mix : MixFor(last.Motion, motion),
        };
        if (delay <= 0)
            delay = Math.Max(0, EndOf(last) - entry.MixDuration + delay);
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    // Where the entry before reaches its end: the end of its current round when it loops.
    private static float EndOf(TrackPlayback entry)
    {
        var duration = entry.Motion.Duration;
        if (!entry.Loop || duration <= 0)
            return duration;
        return MathF.Max(1, MathF.Ceiling(entry.TrackTime / duration)) * duration;
    }

    private void Start(TrackPlayback entry)
    {
        entry.Started = true;
        Started?.Invoke(entry);
    }

    private void End(TrackPlayback entry) => Ended?.Invoke(entry);

    private void EndQueue(TrackPlayback entry)
    {
        var next = entry.Next;
        entry.Next = null;
        while (next is not null)
        {
            End(next);
            next = next.Next;
        }
    }
}
