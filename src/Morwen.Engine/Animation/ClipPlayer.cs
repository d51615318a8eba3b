using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// Plays plain clips on its object, one at a time and without a graph: <see cref="Play()"/> starts the
/// default clip from its beginning, stopping any other. A clip that does not loop stops at its end, holding
/// its last pose. The animation stage moves it on each frame.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated, IPlaybackOwner
{
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    private AnimationClip? playing;
    private float time;
    private bool firstStep;
    private int epoch;

    /// <summary>The clip <see cref="Play()"/> starts.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Every clip that may be played by name; the default clip counts too.</summary>
    public AnimationClip[] Clips { get; set; } = [];

    public bool PlayAutomatically { get; set; } = true;

    public ClipCullingType CullingType { get; set; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying => playing is not null;

    /// <summary>The clip playing now, or null.</summary>
    public AnimationClip? Current => playing;

    /// <summary>Seconds the clip playing has played.</summary>
    public float Time => time;

    int IPlaybackOwner.Epoch => epoch;

    protected internal override void OnEnable()
    {
        AnimationSystem.Of(SceneObject.World).Enlist(this);
        if (PlayAutomatically && playing is null)
            Play();
    }

    protected internal override void OnDisable() => AnimationSystem.Of(SceneObject.World).Withdraw(this);

    protected internal override void OnDestroy() => AnimationSystem.Of(SceneObject.World).Withdraw(this);

    /// <summary>Starts the default clip from 0, stopping all others; false when there is none.</summary>
    public bool Play() => Play(Clip);

    /// <summary>Starts the named clip (of <see cref="Clips"/> or the default) from 0; false when unknown.</summary>
    public bool Play(string clipName) => Play(Find(clipName));

    public void Stop()
    {
        epoch++;
        playing = null;
    }

    /// <summary>Moves the clip playing on by hand, as the animation stage does each frame.</summary>
    public void Sample(float deltaSeconds) => Step(deltaSeconds);

    void IAnimated.AdvanceFrame(float deltaSeconds, float unscaledDeltaSeconds)
    {
        if (CullingType == ClipCullingType.BasedOnRenderers && !AnimationVisibility.IsSeen(SceneObject))
            return;
        Step(deltaSeconds);
    }

    private bool Play(AnimationClip? clip)
    {
        if (!EngineObject.IsAlive(clip))
            return false;
        epoch++;
        playing = clip;
        time = 0;
        firstStep = true;
        Bind(clip).Apply(0, 1);
        return true;
    }

    private void Step(float deltaSeconds)
    {
        if (playing is not { } clip || !float.IsFinite(deltaSeconds))
            return;
        var from = time;
        time += deltaSeconds * (float.IsFinite(Speed) ? Speed : 0);
        var first = firstStep;
        firstStep = false;
        var start = epoch;
        Bind(clip).Apply(clip.LocalTime(time), 1);
        if (time >= from && !ClipEvents.Fire(clip, from, time, first, SceneObject, this))
            return;
        if (epoch == start && !clip.IsLooping && clip.WrapMode != ClipWrapMode.ClampForever && time >= clip.Length)
            playing = null;
    }

    private AnimationClip? Find(string clipName)
    {
        if (EngineObject.IsAlive(Clip) && Clip.Name == clipName)
            return Clip;
        foreach (var clip in Clips)
            if (EngineObject.IsAlive(clip) && clip.Name == clipName)
                return clip;
        return null;
    }

    private ClipBinding Bind(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, Transform);
            bindings[clip] = binding;
        }
        return binding;
    }
}
