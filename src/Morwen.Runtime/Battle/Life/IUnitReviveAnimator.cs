namespace Morwen.Runtime.Battle.Life;

/// <summary>The animator states that a revive returns to.</summary>
public interface IUnitReviveAnimator
{
    /// <summary>Plays "Idle" on layer 0 and sets the bool "BreakSkill".</summary>
    void OnRevive();
}
