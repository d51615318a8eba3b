using Morwen.Runtime.Presentation.Expressions;

namespace Morwen.Runtime.Battle.Units;

// The unit's expression player: made on first use and kept across lives of the unit object.
public partial class NetUnit
{
    private NetExpressionMgr? mExpression;

    /// <summary>The unit's expression player, made on first use.</summary>
    public NetExpressionMgr Expression => mExpression ??= NetExpressionPool.CreateEmpty(this);

    /// <summary>The player when one was made; none otherwise, so that unloading never makes one.</summary>
    public NetExpressionMgr? HeldExpression => mExpression;

    /// <summary>Takes every expression off the unit; on death and when the unit goes back to the pool.</summary>
    public void UnLoadExpressions() => mExpression?.UnLoad();

    /// <summary>A new life binds the kept player to this unit again, so its handles restart and its net id is current.</summary>
    private void RebindExpression()
    {
        if (mExpression is not null)
            mExpression.OnInit(this);
    }
}
