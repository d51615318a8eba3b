namespace Morwen.Runtime.Presentation.Animation;

// The guarded writers and the state queries.
public sealed partial class NetAnimatorMgr
{
    public void SetBool(string boolName, bool state)
    {
        if (Writable(boolName, parameter: true) is not { } machine || machine.GetBool(boolName) == state)
            return;
        ClearTrigger(machine);
        machine.SetBool(boolName, state);
    }

    public void SetFloat(string floatName, float value)
    {
        if (
            Writable(floatName, parameter: true) is not { } machine
            || MathF.Abs(machine.GetFloat(floatName) - value) < FloatTolerance
        )
            return;
        ClearTrigger(machine);
        machine.SetFloat(floatName, value);
    }

    /// <summary>Sets the trigger after resetting the one still pending.</summary>
    public void SetTrigger(string triggerName)
    {
        if (Writable(triggerName, parameter: true) is not { } machine)
            return;
        ClearTrigger(machine);
        trigger = triggerName;
        machine.SetTrigger(triggerName);
    }

    /// <summary>
    /// Plays a playable state. The first playable name ever asked for is remembered even when the unit
    /// cannot play it now, so that a model attached later starts in it.
    /// </summary>
    public void PlayAction(string actionName, int layerIndex, float normalizedTime)
    {
        if (string.IsNullOrEmpty(actionName) || !AniSet.Contains(actionName))
            return;
        if (firstName.Length == 0)
            firstName = actionName;
        if (Writable(actionName, parameter: false) is not { } machine)
            return;
        ClearTrigger(machine);
        machine.Play(actionName, layerIndex, normalizedTime);
    }

    /// <summary>Plays the death state, also on a unit whose hp is already 0.</summary>
    public void PlayDie()
    {
        var machine = Animator;
        if (machine is null || Own is null || Own.IsNetAgent)
            return;
        machine.Play(DeathState, 0, 0);
    }

    public bool IsTag(string tagName, int layerIndex) =>
        !string.IsNullOrEmpty(tagName)
        && Animator is { } machine
        && machine.GetCurrentAnimatorStateInfo(layerIndex).IsTag(tagName);

    public bool IsName(string name, int layerIndex) =>
        !string.IsNullOrEmpty(name)
        && Animator is { } machine
        && machine.GetCurrentAnimatorStateInfo(layerIndex).IsName(name);

    public bool IsInTransition(int layerIndex) => Animator is { } machine && machine.IsInTransition(layerIndex);

    /// <summary>The state machine when the common guard holds for the name, else null.</summary>
    private Engine.Animation.Animator? Writable(string name, bool parameter)
    {
        if (Own is null || !Own.IsAlive || Own.IsNetAgent)
            return null;
        var machine = Animator;
        if (machine is null || string.IsNullOrEmpty(name))
            return null;
        return parameter && !parameterName.Contains(name) ? null : machine;
    }

    private void ClearTrigger(Engine.Animation.Animator machine)
    {
        if (trigger.Length == 0)
            return;
        machine.ResetTrigger(trigger);
        trigger = "";
    }
}
