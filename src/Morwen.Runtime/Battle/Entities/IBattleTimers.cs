using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Battle.Entities;

/// <summary>
/// The battle's own timers, stepped with the battle (paused and sped up with it). A battle that units belong
/// to offers this beside its registry; components that schedule find it through their unit's battle.
/// </summary>
public interface IBattleTimers
{
    NetTimerMgr? TimerMgr { get; }
}
