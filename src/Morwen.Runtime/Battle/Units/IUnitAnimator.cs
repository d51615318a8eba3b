/*
 * Lets a unit drive animations through the first joined component that implements this.
 */
namespace Morwen.Runtime.Battle.Units;

/// <summary>The animator component.</summary>
public interface IUnitAnimator
{
    void SetTrigger(string name);

    void PlayDeath();
}
