namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>What the single-strike kinds share: on activation they strike their target once.</summary>
public abstract class NetSingleStrikeBallistic : NetBallisticEmpty
{
    public override void OnActive()
    {
        OnReset(true);
        OnCalculateDamage();
    }
}
