namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>The circle of <see cref="NetAoeBallistic"/>, striking every frame while active.</summary>
public class NetFixedAreaAoeBallistic : NetAoeBallistic
{
    public override void OnActive() => OnReset(true);

    public override void OnUpdate() => OnCheckMeetEntities();
}
