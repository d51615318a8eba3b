using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting.Tables;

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
