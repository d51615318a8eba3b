namespace Morwen.Engine.Animation;

/// <summary>
/// A named animation of a skeleton: bone and slot timelines over <see cref="Duration"/> seconds, and events
/// whose function names are the event names. Applying it poses a skeleton at a time.
/// </summary>
public sealed class SkeletonMotion(string name, float duration)
{
    /// <summary>The motion of no timelines that "empty" tracks play, fading the skeleton back to its setup pose.</summary>
    internal static readonly SkeletonMotion Empty = new("<empty>", 0);

    public string Name { get; } = name;

    public float Duration { get; } = float.IsFinite(duration) && duration > 0 ? duration : 0;

    public List<BoneTimeline> Bones { get; } = [];
    public List<SlotTimeline> Slots { get; } = [];

    /// <summary>Events in time order.</summary>
    public List<ClipEvent> Events { get; } = [];

    /// <summary>Where in the motion a track stands after <paramref name="seconds"/> of playing.</summary>
    public float LocalTime(float seconds, bool loop)
    {
        if (Duration <= 0 || !float.IsFinite(seconds))
            return 0;
        if (!loop)
            return Math.Clamp(seconds, 0, Duration);
        var wrapped = seconds % Duration;
        return wrapped < 0 ? wrapped + Duration : wrapped;
    }

    /// <summary>
    /// Poses <paramref name="skeleton"/> at a play time, faded by <paramref name="alpha"/> toward this motion
    /// from what the skeleton holds. Parts switch only when alpha is at least one half.
    /// </summary>
    public void Apply(Skeleton skeleton, float seconds, bool loop, float alpha)
    {
        if (!(alpha > 0))
            return;
        alpha = Math.Min(alpha, 1);
        var time = LocalTime(seconds, loop);
        if (this == Empty)
        {
            skeleton.FadeBonesToSetup(alpha);
            return;
        }
        var bones = skeleton.Bones;
        foreach (var timeline in Bones)
            if ((uint)timeline.Bone < (uint)bones.Count)
                bones[timeline.Bone].Blend(timeline.Property, timeline.Evaluate(time), alpha);
        var slots = skeleton.Slots;
        foreach (var timeline in Slots)
        {
            if ((uint)timeline.Slot >= (uint)slots.Count)
                continue;
            var slot = slots[timeline.Slot];
            if (timeline.ColorAt(time) is { } color)
                slot.Color = alpha >= 1 ? color : Rendering.Color.Lerp(slot.Color, color, alpha);
            if (alpha >= 0.5f && timeline.PartAt(time) is { } partName)
                slot.Part = skeleton.GetPart(timeline.Slot, partName);
        }
    }
}
