namespace Morwen.Runtime.Core.Timers;

public partial class NetTimerMgr
{
    /// <summary>A record taken into a tick together with the id it had then, so a reused record is told apart.</summary>
    private readonly record struct Snapshot(Timer Timer, int Index);
}
