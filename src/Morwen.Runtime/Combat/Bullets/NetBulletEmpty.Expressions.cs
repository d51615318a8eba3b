using Morwen.Engine.Scene;
using Morwen.Runtime.Presentation.Expressions;

namespace Morwen.Runtime.Combat.Bullets;

// The bullet's body: its flight expression, played on the bullet's own node while the battle is shown.
public sealed partial class NetBulletEmpty
{
    private void LoadFlightExpression()
    {
        if (ResId <= 0 || !EngineObject.IsAlive(master) || master.BattleAgent is not IExpressionBattle { Simple: true })
            return;
        expressionMgr ??= NetExpressionPool.CreateEmpty(Transform);
        expressionIndex = expressionMgr.ChoseRoleLoad(master, Transform, ResId, "");
    }
}
