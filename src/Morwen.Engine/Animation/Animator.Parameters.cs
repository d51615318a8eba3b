namespace Morwen.Engine.Animation;

// Parameters: floats, integers, bools and triggers by name. Writers and readers of a name the graph lacks do nothing.
public sealed partial class Animator
{
    public int ParameterCount => graph?.Parameters.Count ?? 0;

    /// <summary>The graph's parameter at <paramref name="index"/>, in graph order.</summary>
    public AnimatorParameter GetParameter(int index) => graph!.Parameters[index];

    public bool HasParameter(string name) => !string.IsNullOrEmpty(name) && parameterIndex.ContainsKey(name);

    public float GetFloat(string name) => Read(name, out var value) ? value : 0;

    public void SetFloat(string name, float value) => Write(name, value, AnimatorParameterType.Float);

    public int GetInteger(string name) => Read(name, out var value) ? (int)value : 0;

    public void SetInteger(string name, int value) => Write(name, value, AnimatorParameterType.Int);

    public bool GetBool(string name) => Read(name, out var value) && value != 0;

    public void SetBool(string name, bool value) => Write(name, value ? 1 : 0, AnimatorParameterType.Bool);

    /// <summary>Sets a trigger until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Write(name, 1, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Write(name, 0, AnimatorParameterType.Trigger);

    private bool Read(string name, out float value)
    {
        value = 0;
        if (string.IsNullOrEmpty(name) || !parameterIndex.TryGetValue(name, out var index))
            return false;
        value = values[index];
        return true;
    }

    // A bool may be written as a trigger and the other way round, as both are flags; numbers stay numbers.
    private void Write(string name, float value, AnimatorParameterType asked)
    {
        if (string.IsNullOrEmpty(name) || !parameterIndex.TryGetValue(name, out var index))
            return;
        var type = graph!.Parameters[index].Type;
        if (IsFlag(type) != IsFlag(asked))
            return;
        values[index] = Sanitise(type, value);
    }

    private static bool IsFlag(AnimatorParameterType type) =>
        type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    private static float Sanitise(AnimatorParameterType type, float value) =>
        type switch
        {
            AnimatorParameterType.Float => float.IsNaN(value) ? 0 : value,
            AnimatorParameterType.Int => float.IsFinite(value) ? MathF.Truncate(value) : 0,
            _ => value != 0 && !float.IsNaN(value) ? 1 : 0,
        };

    private bool Passes(AnimatorCondition condition)
    {
        if (!parameterIndex.TryGetValue(condition.Parameter, out var index))
            return false;
        var value = values[index];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0,
            AnimatorConditionMode.IfNot => value == 0,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    // Triggers that a taken transition tested are used up.
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
            if (
                parameterIndex.TryGetValue(condition.Parameter, out var index)
                && graph!.Parameters[index].Type == AnimatorParameterType.Trigger
            )
                values[index] = 0;
    }
}
