namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>The box of <see cref="NetFiexdBoxBallistic"/>, striking every frame while active.</summary>
public class NetBoxAreaAoeBallistic : NetFiexdBoxBallistic
{
    public override void OnActive()
    {
        OnReset(true);
        SwitchBox(true);
    }

    public override void OnUpdate() => OnCheckMeetEntities();
}
