namespace Morwen.Engine.Animation;

/// <summary>One state machine of a graph; later layers apply over earlier ones by their weight.</summary>
public sealed class AnimatorLayer(string name)
{
    public string Name { get; } = name;

    /// <summary>The state entered when the animator starts; the first state when empty.</summary>
    public string DefaultState { get; init; } = "";

    public float DefaultWeight { get; init; } = 1;

    public List<AnimatorState> States { get; } = [];

    /// <summary>Transitions tested from whatever state is current, before the state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState? Find(string stateName)
    {
        foreach (var state in States)
            if (state.Name == stateName)
                return state;
        return null;
    }
}
