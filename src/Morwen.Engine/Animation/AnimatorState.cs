using Morwen.Engine.Animation.Stored;

namespace Morwen.Engine.Animation;

/// <summary>
/// One state of a layer: it plays a clip, or an animation of the object's cut-out skeleton by name, at its
/// speed (times the float parameter <see cref="SpeedParameter"/> when one is named).
/// </summary>
public sealed class AnimatorState(string name)
{
    private readonly AnimationClip? clip;

    public string Name { get; } = name;

    /// <summary>A label shared by several states, such as "Run"; empty for none.</summary>
    public string Tag { get; init; } = "";

    public float Speed { get; init; } = 1;

    public string SpeedParameter { get; init; } = "";

    /// <summary>The clip played; for a state read from a bundle, found in its bundle when first asked for.</summary>
    public AnimationClip? Clip
    {
        get => clip ?? ClipLink?.Target as AnimationClip;
        init => clip = value;
    }

    /// <summary>Where a stored state's clip lives; null for states built in code.</summary>
    public AssetLink? ClipLink { get; init; }

    /// <summary>The skeleton animation played by this state; empty when it plays a clip or nothing.</summary>
    public string SkeletonMotion { get; init; } = "";

    /// <summary>Whether the skeleton animation repeats; a clip repeats by its own wrap mode.</summary>
    public bool Loop { get; init; }

    public List<AnimatorTransition> Transitions { get; } = [];
}
