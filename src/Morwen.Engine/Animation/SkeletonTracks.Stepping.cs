/*
 * Advances track time in Update and turns the result into a pose in Apply; SkeletonPlayer calls
 * them in that order each frame. Step handles one track: it waits out the delay, moves time and
 * fade, has Announce send events and completion, then lets TakeOver bring in a queued entry.
 * Receivers can call back into the tracks, so the shared epoch, raised by Set and ClearTrack, is
 * compared around those calls to avoid continuing with a replaced entry.
 */
namespace Morwen.Engine.Animation;

// Moving the tracks on, and posing a skeleton from them.
public sealed partial class SkeletonTracks
{
    /// <summary>True when some track holds an entry.</summary>
    public bool HasAny
    {
        get
        {
            foreach (var entry in tracks)
                if (entry is not null)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Moves every track on by <paramref name="deltaSeconds"/>: waits, fades, events, completions and queued
    /// entries taking over. A receiver that changes the tracks inside an event ends this step.
    /// </summary>
    public void Update(float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds))
            return;
        // A time scale that is not finite counts as 0, which holds the tracks still instead of
        // spreading NaN into their times.
        var delta = deltaSeconds * (float.IsFinite(TimeScale) ? TimeScale : 0);
        var start = epoch;
        for (var i = 0; i < MaxTracks; i++)
        {
            // Stopping here leaves the later tracks unmoved for this step. Queuing behind an
            // existing entry does not raise the epoch, so it does not stop the loop.
            if (tracks[i] is { } entry && (!Step(i, entry, delta) || epoch != start))
                return;
        }
    }

    /// <summary>Poses the skeleton from its setup pose by every track in order, then places its bones.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        foreach (var entry in tracks)
        {
            // An entry still waiting out its delay must not affect the pose.
            if (entry is null || !entry.Started)
                continue;
            // The outgoing motion is posed at full strength first, so that the incoming one blends
            // from it and not from the setup pose.
            if (entry.MixingFrom is { } from)
                from.Motion.Apply(skeleton, from.TrackTime, from.Loop, 1);
            entry.Motion.Apply(skeleton, entry.TrackTime, entry.Loop, entry.MixAlpha);
        }
        skeleton.UpdateWorldTransform();
    }

    private bool Step(int track, TrackPlayback entry, float delta)
    {
        if (!entry.Started)
        {
            entry.Delay -= delta;
            if (entry.Delay > 0)
                return true;
            // Time beyond the delay is played at once: with a delay of 0.1 and a delta of 0.25,
            // the entry starts and moves on by 0.15.
            delta = -entry.Delay;
            entry.Delay = 0;
            var before = epoch;
            Start(entry);
            if (epoch != before)
                return false;
        }
        var scaled = delta * (float.IsFinite(entry.TimeScale) ? entry.TimeScale : 0);
        var previous = entry.TrackTime;
        entry.TrackTime += scaled;
        if (entry.MixingFrom is { } from)
        {
            from.TrackTime += delta * (float.IsFinite(from.TimeScale) ? from.TimeScale : 0);
            // The fade runs on delta without the entry's own TimeScale, so slowing a motion does
            // not lengthen its fade.
            entry.MixTime += delta;
            if (entry.MixTime >= entry.MixDuration)
            {
                entry.MixingFrom = null;
                End(from);
            }
        }
        if (!Announce(entry, previous))
            return false;
        // The next entry's delay is measured on this entry's track time, so this entry's TimeScale
        // affects when the change happens.
        if (entry.Next is { } next && entry.TrackTime >= next.Delay)
            TakeOver(track, entry, next);
        return true;
    }

    // Events, then completion; false when a receiver changed the tracks.
    private bool Announce(TrackPlayback entry, float previous)
    {
        var motion = entry.Motion;
        var firstStep = entry.FirstStep;
        // Cleared before any receiver runs, so the first step is reported once only.
        entry.FirstStep = false;
        var epochBefore = epoch;
        if (
            target is not null
            && !ClipEvents.Fire(
                motion.Events,
                motion.Duration,
                entry.Loop,
                previous,
                entry.TrackTime,
                firstStep,
                target,
                this
            )
        )
            return false;
        var duration = motion.Duration;
        // A looping motion of 2 seconds going from 1.9 to 2.1 completes, as the round number rises
        // from 0 to 1; a step across several rounds still raises one completion. A motion that
        // does not loop completes on crossing its end, and one of no length on its first step.
        var completed = entry.Loop
            ? duration > 0 && MathF.Floor(entry.TrackTime / duration) > MathF.Floor(previous / duration)
            : previous < duration && entry.TrackTime >= duration || (duration <= 0 && firstStep);
        if (completed)
            Completed?.Invoke(entry);
        return epoch == epochBefore;
    }

    private void TakeOver(int track, TrackPlayback entry, TrackPlayback next)
    {
        tracks[track] = next;
        // The overshoot carries over: if the old entry stands at 2.1 and the delay was 2, the new
        // one begins at 0.1.
        next.TrackTime = entry.TrackTime - next.Delay;
        next.Delay = 0;
        entry.Next = null;
        // Only one outgoing motion is kept, so an older fade still running is ended before this
        // entry becomes the one faded from.
        if (entry.MixingFrom is { } older)
        {
            entry.MixingFrom = null;
            End(older);
        }
        // With a fade, the old entry keeps posing as MixingFrom, and Step ends it once the mix
        // time is reached.
        if (next.MixDuration > 0)
            next.MixingFrom = entry;
        else
            End(entry);
        Start(next);
    }
}
