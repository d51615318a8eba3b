using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Benchmarks;

/// <summary>
/// A running battle of 200 units, each carrying five live buffs of which two repeat: what one frame of the
/// battle costs with its buffs in place.
/// </summary>
public sealed class BuffFigures : IFigureSource
{
    private const int Units = 200;
    private const int ModelId = 7;
    private const int Frames = 120;
    private const int Rounds = 3;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>First id of the benchmark's own buff and magic rows, held in memory only.</summary>
    private const long FirstBuff = 9_800_001;
    private const long FirstMagic = 9_800_101;

    public void Register(FigureRegistry figures) => figures.Add("buff.ms_per_frame_200", MillisecondsPerFrame);

    private static double MillisecondsPerFrame()
    {
        ProcessState.ResetAll(1);
        using var loop = new GameLoop(Clock.Stepped(FrameSeconds));
        var (controller, agent) = Battle();
        Rows();
        for (var i = 0; i < Units; i++)
        {
            var unit = Spawn(agent, i + 1, i % 2 + 1);
            var buffs = unit.GetCustomComponent<NetBuffMgr>()!;
            for (var b = 0; b < 5; b++)
                buffs.AddBuff(FirstBuff + b, unit);
        }
        agent.IngBattle = true;
        void Run()
        {
            for (var i = 0; i < Frames; i++)
            {
                loop.RunFrame();
                controller.OnUpdate();
                controller.OnLateUpdate();
            }
        }
        var seconds = Measure.BestSeconds(Run, Rounds) / (Rounds * Frames);
        // The repeating shield has grown on every round of frames: the battle's timers ran the buffs.
        if (agent.GetUnit(1) is not { ShieldHp: > 600 })
            throw new InvalidOperationException("the repeating buffs did not run during the frames");
        for (var b = 0; b < 5; b++)
            if (CountListed(agent, FirstBuff + b) != Units)
                throw new InvalidOperationException($"buff {FirstBuff + b} did not stay on every unit");
        return seconds * 1000;
    }

    /// <summary>A bound, shown battle whose unit models come from the pool, as the sample battle sets it up.</summary>
    private static (NetBattleController, NetBattleAgent) Battle()
    {
        var root = new SceneObject("root");
        NetSingle.root = root;
        new SceneObject(NetBattleController.BattleRootName).Transform.SetParent(root.Transform, keepWorld: false);
        Config_UnitsBasis.SetData(
            new Config_UnitsBasis
            {
                UIDData = 1,
                ResIdData = ModelId,
                ResPtahData = "Unit/Seven",
            }
        );
        NetSingle.GetSingle<NetPoolMgr>()!.OnInit<NetMonsterPool>();
        var controller = NetSingle.GetSingle<NetBattleController>()!;
        controller.OnInit();
        var agent = new SceneObject("battle").AddComponent<NetBattleAgent>();
        controller.OnBindingAgent(agent);
        agent.OnEnableDuel(true, 0);
        return (controller, agent);
    }

    private static NetUnit Spawn(NetBattleAgent agent, long netId, int location)
    {
        UnitModels.Push(UnitModels.CreateUnitObject(new SceneObject("model"), ModelId, 1f));
        NetUnit? made = null;
        agent.OnGenerateEntity(netId, ModelId, location, "", unit => made = unit);
        var unit = made ?? throw new InvalidOperationException("the pooled model made no unit");
        var attributes = new Runtime.Battle.Entities.NetAttributeTable().Set(
            Runtime.Battle.Entities.NetEntity.InitMaxHpKey,
            100_000
        );
        ((Runtime.Battle.Entities.NetEntity)unit.EntityAgent!).OnInitAttribute(attributes);
        unit.Hp = 100_000;
        return unit;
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
            (ZuMagicAttributeType.ShieldHp, 10, 0, 250),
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
