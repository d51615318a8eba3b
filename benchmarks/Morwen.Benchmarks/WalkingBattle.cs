using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Combat.Bullets.Ballistics;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Benchmarks;

/// <summary>
/// A bound, shown battle with no renderer: two sides facing each other across the field, every unit walking a
/// small loop of waypoints (none chases) and shooting a straight bullet at its nearest foe about once a second.
/// Unit models come from the pool, as the sample battle sets them up; bullets wait parked in their pool.
/// </summary>
public sealed class WalkingBattle : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private const int ModelId = 7;

    /// <summary>The benchmark's own skill, skill deploy and bullet rows, held in memory only.</summary>
    private const int BasisId = 9_800_401;
    private const int SkillId = 9_800_301;
    private const int BulletId = 9_800_201;

    /// <summary>Units are this far apart in a rank (world units); the sides stand <see cref="Gap"/> apart.</summary>
    private const float Spacing = 0.8f;
    private const float Gap = 6f;
    private const int PerRank = 20;

    /// <summary>The loop each unit walks: a square of this side, each leg short enough to need no grid path.</summary>
    private const float Leg = 0.6f;

    /// <summary>Run speed in ten-thousandths of a unit a second.</summary>
    private const int RunSpeed = 10_000;

    /// <summary>Enough life that nobody falls while measured; the attack attribute and its value.</summary>
    private const long UnitHp = 1_000_000_000;
    private const int AttackKey = 11010009;
    private const long Attack = 1000;

    /// <summary>The attack-speed attribute: normal attacks a second in ten-thousandths.</summary>
    private const int AttackSpeedKey = 11010019;
    public const int OncePerSecond = 10_000;

    private readonly int attackSpeed;
    private const int Power = 10_000;

    /// <summary>Parked bullets per unit: enough for every flight of a two-second lifetime.</summary>
    private const int BulletsPerUnit = 3;

    private readonly GameLoop loop;
    private readonly Action<ZuBattleStatistical> onInjury;

    public WalkingBattle(int units, int attackSpeed = OncePerSecond, float bulletSpeed = 8, int survivalMs = 2000)
    {
        ProcessState.ResetAll(1);
        loop = new GameLoop(Clock.Stepped(FrameSeconds));
        Units = units;
        (Controller, Agent) = Bind();
        Rows(bulletSpeed, survivalMs);
        this.attackSpeed = attackSpeed;
        ParkBullets(units * BulletsPerUnit);
        for (var i = 0; i < units; i++)
            Spawn(i);
        Agent.IngBattle = true;
        onInjury = _ => Hits++;
        NetEventDispatcher.OnInit();
        NetEventDispatcher.AddListener(NetEventType.BattleInjuryNotice, onInjury);
    }

    public int Units { get; }

    public NetBattleController Controller { get; }

    public NetBattleAgent Agent { get; }

    /// <summary>Hits settled since the battle began.</summary>
    public long Hits { get; private set; }

    /// <summary>Bullets parked when the battle began.</summary>
    public int BulletsParked { get; private set; }

    private NetBulletPool Pool => NetSingle.GetSingle<NetPoolMgr>()!.LoadPoolMgr<NetBulletPool>()!;

    /// <summary>One frame of the game: the engine clock and timers, then the battle's two steps.</summary>
    public void Frame()
    {
        loop.RunFrame();
        Controller.OnUpdate();
        Controller.OnLateUpdate();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Every unit's normal attack is due now, whatever its cadence.</summary>
    public void AttackNow()
    {
        for (var netId = 1L; netId <= Units; netId++)
            if (Agent.GetUnit(netId)?.GetCustomComponent<NetAutoAttack>() is { } attack)
                attack.mTimeLastCast = attack.Interval();
    }

    /// <summary>Bullets of the battle's row waiting in the pool.</summary>
    public int Parked() => Pool.PoolMap.TryGetValue(BulletId, out var queue) ? queue.Count : 0;

    public void Dispose()
    {
        NetEventDispatcher.RemoveListener(NetEventType.BattleInjuryNotice, onInjury);
        NetSkillEmpty.BulletSource = null;
        loop.Dispose();
    }

    private static (NetBattleController, NetBattleAgent) Bind()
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
        var pools = NetSingle.GetSingle<NetPoolMgr>()!;
        pools.OnInit<NetMonsterPool>();
        pools.OnInit<NetBulletPool>();
        NetSkillEmpty.BulletSource = BulletFiring.Instance;
        var controller = NetSingle.GetSingle<NetBattleController>()!;
        controller.OnInit();
        var agent = new SceneObject("battle").AddComponent<NetBattleAgent>();
        controller.OnBindingAgent(agent);
        agent.OnEnableDuel(true, 0);
        agent.OnSettingBattle(true);
        return (controller, agent);
    }

    /// <summary>A normal attack at the nearest foe whose bullet flies straight at it and strikes once.</summary>
    private static void Rows(float bulletSpeed, int survivalMs)
    {
        Config_Bullet.SetData(
            new Config_Bullet
            {
                UIDData = BulletId,
                BallisticData = nameof(NetLineRelateDisBallistic),
                SpeedData = bulletSpeed,
                TypeData = ZuBulletType.TargetSingle,
                RecoveryData = true,
                SurviveData = survivalMs,
                DeadDisappearData = true,
            }
        );
        Config_UnitsSkill.SetData(
            new Config_UnitsSkill
            {
                UIDData = SkillId,
                SlotTypeData = ZuSkillSlotType.Normal,
                TriggerData = "Attack",
                BulletIdData = BulletId,
                // The bullet leaves 200 ms into the cast, which ends at 300 ms.
                FreeDelayData = 200,
                DurationData = 300,
                IsTargetData = true,
                IsReleaseData = true,
                ReleaseTargetData = new Config_UnitsSkill.ClassReleaseTarget
                {
                    SkillTargetData = ZuTargetType.Enemy,
                    TargetRelationData = ZuRelationType.AllTarget,
                },
            }
        );
        Config_UnitsSkillBasis.SetData(
            new Config_UnitsSkillBasis
            {
                UIDData = BasisId,
                SkillIdData = SkillId,
                SkillRangeData = 100_000,
                SkillDamageData = 100,
                SkillCdData = 0,
            }
        );
    }

    private void ParkBullets(int count)
    {
        var pool = Pool;
        for (var i = 0; i < count; i++)
        {
            var bullet = new SceneObject("bullet");
            new SceneObject("look").Transform.SetParent(bullet.Transform, keepWorld: false);
            new SceneObject(NetBulletEmpty.BallisticChildName).Transform.SetParent(bullet.Transform, keepWorld: false);
            pool.CreateModel(BulletId, bullet, made => pool.Push(BulletId, made));
        }
        BulletsParked = count;
    }

    /// <summary>
    /// Unit <paramref name="index"/>: even ones on side 1 at the left, odd ones on side 2 at the right, in ranks,
    /// each walking its square of waypoints round and round.
    /// </summary>
    private NetUnit Spawn(int index)
    {
        var netId = index + 1L;
        var side = index % 2;
        UnitModels.Push(UnitModels.CreateUnitObject(new SceneObject("model"), ModelId, 1f));
        NetUnit? made = null;
        Agent.OnGenerateEntity(netId, ModelId, side + 1, "", unit => made = unit);
        var unit = made ?? throw new InvalidOperationException("the pooled model made no unit");
        var attributes = new NetAttributeTable()
            .Set(NetEntity.InitMaxHpKey, UnitHp)
            .Set(AttackKey, Attack)
            .Set(AttackSpeedKey, attackSpeed);
        ((NetEntity)unit.EntityAgent!).OnInitAttribute(attributes);
        unit.Hp = UnitHp;
        var slot = index / 2;
        var x = (side == 0 ? -1 : 1) * (Gap / 2 + slot / PerRank * Spacing);
        var y = (slot % PerRank - PerRank / 2) * Spacing;
        Agent.OnAdjustPosition(netId, x, y);
        Agent.OnUpToInitSpeed(netId, RunSpeed);
        Agent.OnBindingSkill(netId, BasisId, Power, 0, 0, 0, null, null);
        Agent.OnAdjustNormalRadius(netId, 1000f);
        var mover = unit.GetCustomComponent<NetAstarCom>()!;
        WalkSquare(mover, x, y);
        // Round again: the same four waypoints, from the list the unit keeps of its first ones.
        mover.AstarFinish += () => mover.ToPath.AddRange(mover.InitToPath);
        return unit;
    }

    private static void WalkSquare(NetAstarCom mover, float x, float y)
    {
        mover.OnSetAstarTarget(new Vector2(x + Leg, y));
        mover.OnSetAstarTarget(new Vector2(x + Leg, y + Leg));
        mover.OnSetAstarTarget(new Vector2(x, y + Leg));
        mover.OnSetAstarTarget(new Vector2(x, y));
    }
}
