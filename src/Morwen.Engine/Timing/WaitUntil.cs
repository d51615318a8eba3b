namespace Morwen.Engine.Timing;

/// <summary>Waits until a condition holds; make it once and yield it as often as needed.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public bool IsWaiting => !condition();
}
