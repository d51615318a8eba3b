namespace Morwen.Engine.Animation;

/// <summary>
/// A way from one state to another: taken when every condition holds and, with an exit time, when the state's
/// normalised time passes it (each round, for an exit time below 1). Without conditions it needs an exit time.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, params AnimatorCondition[] conditions)
    {
        Destination = destination;
        Conditions = [.. conditions];
    }

    public string Destination { get; }
    public List<AnimatorCondition> Conditions { get; }

    public bool HasExitTime { get; init; }

    /// <summary>Normalised time of the source state at which the transition may start.</summary>
    public float ExitTime { get; init; } = 1;

    /// <summary>Seconds over which the two states fade; 0 switches at once.</summary>
    public float Duration { get; init; }

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; init; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}
