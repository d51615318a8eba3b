namespace Morwen.Runtime.Core.Timers;

/// <summary>
/// A timer callback that holds something for as long as its timer is scheduled, and must hear when the timer is
/// taken away before it has finished (removed by id or by owner), so that it can let go.
/// </summary>
public interface IReleasedTimerCallback
{
    void OnTimerReleased();
}
