using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// Keyed changes over time to the objects below an animated root: numbers (placement, colour, active flag),
/// sprite swaps and events. Clips are assets shared by every player of them.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<SpriteTrack> spriteTracks = [];
    private readonly List<ClipEvent> events = [];
    private float length = -1;

    public AnimationClip(string name = "Clip") => Name = name;

    public IReadOnlyList<ClipCurve> Curves => curves;
    public IReadOnlyList<SpriteTrack> SpriteTracks => spriteTracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public ClipWrapMode WrapMode { get; set; }

    public bool IsLooping => WrapMode is ClipWrapMode.Loop or ClipWrapMode.PingPong;

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get => length >= 0 ? length : NaturalLength();
        set => length = float.IsFinite(value) && value >= 0 ? value : -1;
    }

    public AnimationClip Add(string path, AnimatedProperty property, AnimationCurve curve)
    {
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip Add(SpriteTrack track)
    {
        spriteTracks.Add(track);
        return this;
    }

    /// <summary>Adds an event; events at one time run in the order added.</summary>
    public AnimationClip AddEvent(ClipEvent clipEvent)
    {
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > clipEvent.Time)
            index--;
        events.Insert(index, clipEvent);
        return this;
    }

    /// <summary>Where in the clip a player stands after <paramref name="seconds"/> of playing, by the wrap mode.</summary>
    public float LocalTime(float seconds)
    {
        var span = Length;
        if (span <= 0 || !float.IsFinite(seconds))
            return 0;
        switch (WrapMode)
        {
            case ClipWrapMode.Loop:
                var wrapped = seconds % span;
                return wrapped < 0 ? wrapped + span : wrapped;
            case ClipWrapMode.PingPong:
                var doubled = seconds % (2 * span);
                if (doubled < 0)
                    doubled += 2 * span;
                return doubled <= span ? doubled : 2 * span - doubled;
            default:
                return Math.Clamp(seconds, 0, span);
        }
    }

    private float NaturalLength()
    {
        var end = 0f;
        foreach (var curve in curves)
            end = Math.Max(end, curve.Curve.EndTime);
        foreach (var track in spriteTracks)
            end = Math.Max(end, track.EndTime);
        foreach (var e in events)
            end = Math.Max(end, e.Time);
        return end;
    }
}
