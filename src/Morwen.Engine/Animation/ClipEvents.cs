using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>Fires the events a clip passes as its play time moves forward.</summary>
internal static class ClipEvents
{
    // A very short looping clip under a long frame fires at most this many rounds of events.
    private const int MaxRoundsPerStep = 8;

    /// <summary>
    /// Fires the events whose times lie in (from, to] of play time (seconds since the play began, not wrapped),
    /// and at from itself on the first step of a play; a looping clip repeats them each round, one that does
    /// not loop fires only its first round. Returns false when a receiver changed playback, so the caller stops.
    /// </summary>
    public static bool Fire(
        AnimationClip clip,
        float from,
        float to,
        bool firstStep,
        SceneObject target,
        IPlaybackOwner owner
    ) => Fire(clip.Events, clip.Length, clip.IsLooping, from, to, firstStep, target, owner);

    /// <summary>The same for any list of events in time order over a span of <paramref name="length"/> seconds.</summary>
    public static bool Fire(
        IReadOnlyList<ClipEvent> events,
        float length,
        bool looping,
        float from,
        float to,
        bool firstStep,
        SceneObject target,
        IPlaybackOwner owner
    )
    {
        if (events.Count == 0 || to < from || (to == from && !firstStep))
            return true;
        var epoch = owner.Epoch;
        if (!looping || length <= 0)
            return FireRange(events, from, to, 0, firstStep, target, owner, epoch);
        var round = (int)MathF.Floor(from / length);
        var lastRound = (int)MathF.Floor(to / length);
        if (lastRound - round >= MaxRoundsPerStep)
            round = lastRound - MaxRoundsPerStep + 1;
        for (; round <= lastRound; round++)
        {
            if (!FireRange(events, from, to, round * length, firstStep, target, owner, epoch))
                return false;
        }
        return true;
    }

    private static bool FireRange(
        IReadOnlyList<ClipEvent> events,
        float from,
        float to,
        float roundStart,
        bool firstStep,
        SceneObject target,
        IPlaybackOwner owner,
        int epoch
    )
    {
        for (var i = 0; i < events.Count; i++)
        {
            var at = roundStart + events[i].Time;
            var inside = (at > from || (firstStep && at == from)) && at <= to;
            if (!inside)
                continue;
            ClipEventDelivery.Send(target, events[i]);
            if (owner.Epoch != epoch || !owner.IsActiveAndEnabled || target.IsDestroyed)
                return false;
        }
        return true;
    }
}
