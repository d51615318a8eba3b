namespace Morwen.Runtime.Battle.Units;

/// <summary>The movement component: a ban on everything stops the move.</summary>
public interface IUnitMover
{
    void StopMove();
}
