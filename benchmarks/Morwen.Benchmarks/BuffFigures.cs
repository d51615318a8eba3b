using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Benchmarks;

/// <summary>
/// The running battle of the battle figures, 200 units walking and shooting, each carrying five live buffs of
/// which two repeat: what one frame of the battle costs with its buffs in place.
/// </summary>
public sealed class BuffFigures : IFigureSource
{
    private const int Units = 200;

    /// <summary>What the growing shield adds each strike: far more than the hits take, so it shows it ran.</summary>
    private const int GrowthPerStrike = 10_000;
    private const long GrownShield = 100_000;

    /// <summary>First id of the benchmark's own buff and magic rows, held in memory only.</summary>
    private const long FirstBuff = 9_800_001;
    private const long FirstMagic = 9_800_101;

    public void Register(FigureRegistry figures) => figures.Add("buff.ms_per_frame_200", MillisecondsPerFrame);

    private static double MillisecondsPerFrame()
    {
        using var battle = new WalkingBattle(Units);
        Rows();
        for (var netId = 1L; netId <= Units; netId++)
        {
            var unit = battle.Agent.GetUnit(netId)!;
            var buffs = unit.GetCustomComponent<NetBuffMgr>()!;
            for (var b = 0; b < 5; b++)
                buffs.AddBuff(FirstBuff + b, unit);
        }
        var hits = battle.Hits;
        var milliseconds = BattleFigures.MedianMilliseconds(battle);
        // The repeating shield outgrows the hits: the battle's timers ran the buffs while it fought.
        if (battle.Agent.GetUnit(1) is not { ShieldHp: > GrownShield } || battle.Hits == hits)
            throw new InvalidOperationException("the repeating buffs or the attacks did not run during the frames");
        for (var b = 0; b < 5; b++)
            if (CountListed(battle.Agent, FirstBuff + b) != Units)
                throw new InvalidOperationException($"buff {FirstBuff + b} did not stay on every unit");
        return milliseconds;
    }

    /// <summary>
    /// Five buffs: an attribute, a ratio and a shield that last, a heal over time every 100 ms and a shield
    /// that grows every 250 ms.
    /// </summary>
    private static void Rows()
    {
        (ZuMagicAttributeType Kind, long V, long M, int Interval)[] magics =
        [
            (ZuMagicAttributeType.BasicAttribute, 11010009, 40, -1),
            (ZuMagicAttributeType.AlterAttribute, 11000001, 2000, -1),
            (ZuMagicAttributeType.ShieldHp, 500, 0, -1),
            (ZuMagicAttributeType.RealHp, 5, 0, 100),
            (ZuMagicAttributeType.ShieldHp, GrowthPerStrike, 0, 250),
        ];
        for (var i = 0; i < magics.Length; i++)
        {
            Config_Magic.SetData(
                new Config_Magic
                {
                    UIDData = FirstMagic + i,
                    IntervalData = magics[i].Interval,
                    AttributeData = new Config_Magic.ClassAttribute
                    {
                        AttributeTypeData = magics[i].Kind,
                        AttributeValueData = magics[i].V,
                        MaxAttributeData = magics[i].M,
                    },
                }
            );
            Config_Buff.SetData(
                new Config_Buff
                {
                    UIDData = FirstBuff + i,
                    MagicData = [FirstMagic + i],
                    BuffTypeData = ZuBuffType.Replace,
                    ProbabilityData = 10000,
                    RemoveRulesData = new Config_Buff.ClassRemoveRules(),
                }
            );
        }
    }

    private static int CountListed(NetBattleAgent agent, long id)
    {
        var count = 0;
        for (var netId = 1L; netId <= Units; netId++)
            if (agent.GetUnit(netId)?.GetCustomComponent<NetBuffMgr>() is { } buffs && buffs.ContainBuff(id))
                count++;
        return count;
    }
}
