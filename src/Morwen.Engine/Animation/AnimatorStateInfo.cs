namespace Morwen.Engine.Animation;

/// <summary>A look at a layer's state: which one, and how far it has played.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length, float speed)
    {
        this.state = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
    }

    /// <summary>False when the layer has no state (no graph, or an empty layer).</summary>
    public bool IsValid => state is not null;

    public string Name => state?.Name ?? "";
    public string Tag => state?.Tag ?? "";

    /// <summary>Rounds played: 0.5 halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one round at speed 1.</summary>
    public float Length { get; }

    public float Speed { get; }

    public bool IsName(string name) => state is not null && !string.IsNullOrEmpty(name) && state.Name == name;

    public bool IsTag(string tag) => state is not null && !string.IsNullOrEmpty(tag) && state.Tag == tag;
}
