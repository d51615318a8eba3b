using Morwen.Engine.Scene;
using Morwen.Runtime.Presentation.Expressions;

namespace Morwen.Runtime.Battle.Agent;

// The battle's own expression player, for expressions that outlive the unit they are about.
public sealed partial class NetBattleAgent : IExpressionBattle
{
    /// <summary>The battle-wide expression player, bound to the battle root at set-up.</summary>
    public NetExpressionMgr? ExpressioAgent { get; private set; }

    private void BindExpressions()
    {
        if (EngineObject.IsAlive(mTransform))
            ExpressioAgent = NetExpressionPool.CreateEmpty(mTransform);
    }

    /// <summary>Plays expression <paramref name="resId"/> at the unit's position, under the left root.</summary>
    public void OnDeathWealthRes(long ownId, long resId)
    {
        if (ExpressioAgent is not { } player || GetUnit(ownId) is not { } unit || !EngineObject.IsAlive(mLeftRoot))
            return;
        player.ChoseRoleLoad(unit, mLeftRoot, resId, unit.NetPosition - mLeftRoot.Position);
    }

    /// <summary>Battle end: everything the battle player shows goes, and it lets go of the root.</summary>
    private void ReleaseExpressions()
    {
        if (ExpressioAgent is not { } player)
            return;
        player.UnLoad();
        // A player without a root goes back to the free list; the battle lets go of it too, so that a late call
        // cannot play on a player that another holder took meanwhile.
        player.master = null;
        ExpressioAgent = null;
    }
}
