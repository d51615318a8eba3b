using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Combat.Skills;

/// <summary>
/// A fresh game with a small battle whose units carry the modifier store and the skill book: skill rows set
/// by each test, timers stepped by hand in milliseconds, bullet requests recorded.
/// </summary>
public sealed class SkillWorld : IDisposable, IUnitBattle, IBattleTimers, IFrameTimes, ISkillBulletSource
{
    public const int ComCooling = 500;
    public const int ModelId = 7;

    public readonly TestGame Game = TestGame.Start();
    public readonly Dictionary<int, int> Constants = new() { [(int)NetConstantType.SkillComCooling] = ComCooling };

    /// <summary>Bullets requested: skill, row id, record and target, in order.</summary>
    public readonly List<(NetSkillEmpty Skill, int BulletId, NetCombatBasicParam Record, NetUnit? Target)> Fired = [];

    public SkillWorld()
    {
        NetUnit.EntityComponentType = typeof(NetEntity);
        NetEngineTools.ConstantTable = id => Constants.TryGetValue(id, out var value) ? value : null;
        TimerMgr = new NetTimerMgr(this);
        NetUnitDispatcher.OnInit();
        NetEventDispatcher.OnInit();
        NetSkillEmpty.BulletSource = this;
    }

    public Map<long, NetUnit> Entities { get; } = new();

    public NetTimerMgr? TimerMgr { get; }

    public float DeltaTime { get; set; }

    public float UnscaledDeltaTime => DeltaTime;

    public bool IsVisible(Vector3 worldPosition) => false;

    public void Fire(NetSkillEmpty skill, int bulletId, in NetCombatBasicParam record, NetUnit? target) =>
        Fired.Add((skill, bulletId, record, target));

    /// <summary>A basis row and the skill row it names (same id), serving every model.</summary>
    public static void Row(
        int id,
        int cd = 0,
        int consume = 0,
        int range = 0,
        int bullet = 0,
        int freeDelay = 0,
        int beforeDelay = 0,
        int duration = 0,
        int freeInterval = 0,
        int backDuration = 0,
        bool aimed = false,
        bool release = true,
        ZuSkillAttackType attack = ZuSkillAttackType.Single,
        ZuSkillSlotType slot = ZuSkillSlotType.SkillOne,
        int skillRow = -1
    )
    {
        Config_UnitsSkillBasis.SetData(
            new Config_UnitsSkillBasis
            {
                UIDData = id,
                SkillIdData = skillRow < 0 ? id : skillRow,
                SkillCdData = cd,
                SkillConsumeData = consume,
                SkillRangeData = range,
                BulletIdData = bullet,
            }
        );
        if (skillRow == 0)
            return;
        Config_UnitsSkill.SetData(
            new Config_UnitsSkill
            {
                UIDData = skillRow < 0 ? id : skillRow,
                FreeDelayData = freeDelay,
                BeforeDelayData = beforeDelay,
                DurationData = duration,
                FreeIntervalData = freeInterval,
                BackDurationData = backDuration,
                IsTargetData = aimed,
                IsReleaseData = release,
                AttackTypeData = attack,
                SlotTypeData = slot,
            }
        );
    }

    /// <summary>A living unit with 1000 hp and <paramref name="mp"/> mana, a modifier store (unless not wanted) and a skill book.</summary>
    public NetUnit Spawn(long netId, long mp = 0, bool store = true)
    {
        var model = Game.Create("model");
        var unit = Runtime.Battle.Models.UnitModels.CreateUnitObject(model, ModelId, 1f);
        Entities[netId] = unit;
        unit.OnInit(netId, false, 2, this, null);
        if (store)
            unit.AddCustomComponent<NetBuffMgr>();
        unit.AddCustomComponent<NetSkillMgr>();
        unit.OnReset();
        ((NetEntity)unit.EntityAgent!).OnInitAttribute(new NetAttributeTable().Set(NetEntity.InitMaxHpKey, 1000));
        unit.Hp = 1000;
        unit.EntityAgent!.Mp = mp;
        return unit;
    }

    public static NetSkillMgr Book(NetUnit unit) => unit.GetCustomComponent<NetSkillMgr>()!;

    public static NetBuffTools Tools(NetUnit unit) => unit.GetCustomComponent<NetBuffMgr>()!.Tools;

    /// <summary>
    /// Advances the battle's timers by <paramref name="ms"/>, one millisecond a tick, then checks them once more
    /// without advancing, so that every timer due by then has fired.
    /// </summary>
    public void Advance(int ms)
    {
        DeltaTime = 0.001f;
        for (var i = 0; i < ms; i++)
            TimerMgr!.OnUpdate();
        DeltaTime = 0;
        TimerMgr!.OnUpdate();
    }

    public void Dispose()
    {
        NetSkillEmpty.BulletSource = null;
        NetEngineTools.ConstantTable = null;
        Config_UnitsSkillBasis.CleanData();
        Config_UnitsSkill.CleanData();
        Game.Dispose();
    }
}
