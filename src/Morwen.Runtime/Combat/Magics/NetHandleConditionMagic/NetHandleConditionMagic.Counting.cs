using Morwen.Runtime.Battle.Events;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that count bullet hits or casts and give a buff at every M-th.
public sealed partial class NetHandleConditionMagic
{
    private void StatisticsDmgNum(ZuUnitState state, long value)
    {
        if (state == ZuUnitState.State_SkillHit)
            OnHandleStatistics(value);
    }

    private void StatisticsReleaseSkillNum(ZuUnitState state, long value)
    {
        if (state == ZuUnitState.State_Skill)
            OnHandleStatistics(value);
    }

    /// <summary>Counts events of skill V (any skill when V &lt;= 0); at M the count restarts and buff P3 is given.</summary>
    public void OnHandleStatistics(long value)
    {
        if (V > 0 && value != V)
            return;
        alterComNum++;
        if (alterComNum < M)
            return;
        alterComNum = 0;
        GiveAndStrike(P3);
    }
}
