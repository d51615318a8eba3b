/*
 * Moves an animator's layers through time and writes the resulting pose; Update and the per-frame
 * AdvanceFrame both enter through Step. For a layer, Advance adds time to the current and
 * fading-in states and fires their events, then TakeTransition tests exit times against the span
 * between PreviousTime and Time, so that order matters. WritePose comes last and reads only the
 * times and weights left in the LayerPlayback objects.
 */
namespace Morwen.Engine.Animation;

// One step: times move on, events fire, transitions are taken, and the pose is written.
public sealed partial class Animator
{
    /// <summary>Moves the animator on by <paramref name="deltaSeconds"/> by hand, as the animation stage does each frame.</summary>
    public void Update(float deltaSeconds) => Step(deltaSeconds, writePose: true);

    private void Step(float deltaSeconds, bool writePose)
    {
        // A delta of 0 still goes through and writes the pose, while NaN or infinity leaves times
        // and pose untouched.
        if (graph is null || layers.Length == 0 || !float.IsFinite(deltaSeconds))
            return;
        var start = epoch;
        for (var i = 0; i < layers.Length; i++)
        {
            if (!Advance(layers[i], deltaSeconds) || epoch != start)
                break;
            TakeTransition(layers[i]);
        }
        // Events have run by now and a receiver may have destroyed this animator, hence the check.
        if (writePose && !IsDestroyed)
            WritePose();
    }

    // False when an event receiver changed playback, which then stands as the receiver left it.
    private bool Advance(LayerPlayback playback, float deltaSeconds)
    {
        var delta = deltaSeconds * Speed;
        if (playback.Current is { } current)
        {
            var from = playback.Time;
            playback.PreviousTime = from;
            playback.Time += delta * StateSpeed(current);
            var firstStep = playback.FirstStep;
            // Cleared before events fire, so that nothing here overwrites what a receiver does to
            // the playback.
            playback.FirstStep = false;
            if (!FireEvents(current, from, playback.Time, firstStep))
                return false;
        }
        if (playback.Next is not { } next)
            return true;
        var nextFrom = playback.NextTime;
        playback.NextTime += delta * StateSpeed(next);
        var nextFirst = playback.NextFirstStep;
        playback.NextFirstStep = false;
        if (!FireEvents(next, nextFrom, playback.NextTime, nextFirst))
            return false;
        // Fades follow the animator's Speed but not the states' own: at Speed 2 a 0.3 second fade
        // takes 0.15. The absolute value lets a fade finish during backward play too.
        playback.FadeElapsed += Math.Abs(delta);
        if (playback.FadeElapsed >= playback.FadeDuration)
            playback.FinishFade();
        return true;
    }

    private float StateSpeed(AnimatorState state)
    {
        var speed = state.Speed;
        if (state.SpeedParameter.Length > 0 && Read(state.SpeedParameter, out var factor))
            speed *= factor;
        // Times accumulate, so a single NaN or infinite speed would spoil them for good; such a
        // state stands still instead.
        return float.IsFinite(speed) ? speed : 0;
    }

    private bool FireEvents(AnimatorState state, float from, float to, bool firstStep)
    {
        if (to < from)
            return true;
        if (state.Clip is { } clip)
            return ClipEvents.Fire(clip, from, to, firstStep, SceneObject, this);
        if (state.SkeletonMotion.Length > 0 && FindMotion(state.SkeletonMotion) is { } motion)
            return ClipEvents.Fire(motion.Events, motion.Duration, state.Loop, from, to, firstStep, SceneObject, this);
        return true;
    }

    /// <summary>
    /// A running fade must end before another transition is tested. Transitions are tried in list
    /// order and the first one taken ends the search.
    /// </summary>
    private void TakeTransition(LayerPlayback playback)
    {
        if (playback.InTransition || playback.Current is not { } current)
            return;
        var length = LengthOf(current);
        var before = Normalised(playback.PreviousTime, length);
        var now = Normalised(playback.Time, length);
        var looping = IsLooping(current);
        foreach (var transition in playback.Layer.AnyStateTransitions)
            if (TryTake(playback, transition, before, now, looping, fromAnyState: true))
                return;
        foreach (var transition in current.Transitions)
            if (TryTake(playback, transition, before, now, looping, fromAnyState: false))
                return;
    }

    private bool TryTake(
        LayerPlayback playback,
        AnimatorTransition transition,
        float before,
        float now,
        bool looping,
        bool fromAnyState
    )
    {
        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
            return false;
        if (transition.HasExitTime && !PassedExitTime(transition.ExitTime, before, now, looping))
            return false;
        foreach (var condition in transition.Conditions)
            if (!Passes(condition))
                return false;
        if (playback.Layer.Find(transition.Destination) is not { } destination)
            return false;
        if (fromAnyState && destination == playback.Current && !transition.CanTransitionToSelf)
            return false;
        // Reached only after the checks above have passed, so a refused transition or an unknown
        // destination leaves triggers set.
        ConsumeTriggers(transition);
        epoch++;
        // Normalised offset to seconds: 0.25 into a 2 second state starts at 0.5.
        var offset = float.IsFinite(transition.Offset) ? transition.Offset * LengthOf(destination) : 0;
        if (transition.Duration > 0)
            playback.BeginFade(destination, offset, transition.Duration);
        else
            playback.Enter(destination, offset);
        return true;
    }

    // An exit time below 1 of a looping state comes round again each round; any other holds once reached.
    private static bool PassedExitTime(float exitTime, float before, float now, bool looping)
    {
        if (!looping || exitTime >= 1)
            return now >= exitTime;
        // The latest round's exit point at or before now. For exit time 0.75 and a step from 1.7
        // to 1.8 it is 1.75, which passes; the next step, from 1.8, finds 1.75 again and fails. At
        // 0.5 it would be -0.25, which the first test below rejects.
        var point = MathF.Floor(now - exitTime) + exitTime;
        return point >= exitTime && point > before && point <= now;
    }

    private bool IsLooping(AnimatorState state) => state.Clip is { } clip ? clip.IsLooping : state.Loop;

    private void WritePose()
    {
        // A skeleton is posed from its setup pose only when a state animates it, so it may play on its own.
        var skeleton = DrivesSkeleton() ? GetComponent<ISkeletonHost>()?.Skeleton : null;
        skeleton?.SetBonesToSetupPose();
        for (var i = 0; i < layers.Length; i++)
        {
            var playback = layers[i];
            var weight = i == 0 ? 1 : playback.Weight;
            if (playback.Current is { } current)
                Pose(current, playback.Time, weight, skeleton);
            // Applied over the current state, so the two mix: clip values 10 and 20 at fade weight
            // 0.25 on the first layer give 12.5.
            if (playback.Next is { } next)
                Pose(next, playback.NextTime, weight * playback.FadeWeight, skeleton);
        }
        // Done once, after every layer has changed the bones.
        skeleton?.UpdateWorldTransform();
    }

    private bool DrivesSkeleton()
    {
        foreach (var playback in layers)
            if (playback.Current is { SkeletonMotion.Length: > 0 } || playback.Next is { SkeletonMotion.Length: > 0 })
                return true;
        return false;
    }

    /// <summary>
    /// A clip takes precedence over a skeleton animation; a state with neither writes nothing.
    /// </summary>
    private void Pose(AnimatorState state, float seconds, float weight, Skeleton? skeleton)
    {
        if (state.Clip is { } clip)
            Bind(clip).Apply(clip.LocalTime(seconds), weight);
        else if (skeleton is not null && state.SkeletonMotion.Length > 0)
            skeleton.Definition.FindMotion(state.SkeletonMotion)?.Apply(skeleton, seconds, state.Loop, weight);
    }
}
