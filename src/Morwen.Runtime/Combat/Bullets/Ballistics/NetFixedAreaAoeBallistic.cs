using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>The circle of <see cref="NetAoeBallistic"/>, striking every frame while active.</summary>
public class NetFixedAreaAoeBallistic : NetAoeBallistic
{
    public override void OnActive() => OnReset(true);

    public override void OnUpdate() => OnCheckMeetEntities();
}
