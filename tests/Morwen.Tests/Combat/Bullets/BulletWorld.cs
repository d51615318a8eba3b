using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Combat.Bullets.Ballistics;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Combat.Bullets;

/// <summary>
/// A fresh game with a small battle: a caster of camp 0 and enemies of camp 1 with real life components, a
/// bullet pool holding parked bullet objects for each row a test sets, timers stepped by hand, and every
/// settled hit recorded by the defender's net id.
/// </summary>
public sealed class BulletWorld : IDisposable, IUnitBattle, IBattleTimers, IFrameTimes
{
    public const float Frame = 1f / 60;

    public readonly TestGame Game = TestGame.Start();
    public readonly List<long> Hits = [];
    public readonly NetBulletPool Pool;
    public bool Visible = true;

    public BulletWorld()
    {
        NetUnit.EntityComponentType = typeof(NetEntity);
        TimerMgr = new NetTimerMgr(this);
        NetUnitDispatcher.OnInit();
        NetEventDispatcher.OnInit();
        NetSingle.root = Game.Create("root");
        Pool = NetSingle.GetSingle<NetPoolMgr>()!.LoadPoolMgr<NetBulletPool>()!;
        Pool.OnInit();
        Caster = Spawn(1, ZuCamp.Friend, Vector3.Zero);
        NetUnitDispatcher.AddListener<NetUnit, NetUnit>(Caster, ZuUnitEventType.HitTarget, OnHit);
    }

    public NetUnit Caster { get; }

    public Map<long, NetUnit> Entities { get; } = new();

    public NetTimerMgr? TimerMgr { get; }

    public float DeltaTime { get; set; }

    public float UnscaledDeltaTime => DeltaTime;

    public bool IsVisible(Vector3 worldPosition) => Visible;

    private void OnHit(NetUnit attacker, NetUnit defender) => Hits.Add(defender.NetId);

    public int HitsOn(NetUnit unit) => Hits.FindAll(id => id == unit.NetId).Count;

    public NetUnit Spawn(long netId, ZuCamp camp, Vector3 at, long maxHp = 1_000_000)
    {
        var model = Game.Create("model");
        Game.Create(NetUnit.AttackName).Transform.SetParent(model.Transform, keepWorld: false);
        var unit = Runtime.Battle.Models.UnitModels.CreateUnitObject(model, 7, 1f);
        Entities[netId] = unit;
        unit.OnInit(netId, false, 2, this, null);
        unit.camp = camp;
        unit.AddCustomComponent<NetLifeMgr>();
        unit.OnReset();
        ((NetEntity)unit.EntityAgent!).OnInitAttribute(new NetAttributeTable().Set(NetEntity.InitMaxHpKey, maxHp));
        unit.SetNetPosition(at);
        return unit;
    }

    /// <summary>
    /// A bullet row, with <paramref name="parked"/> objects for it waiting in the pool; the ballistic child holds
    /// <paramref name="markers"/> children of its own, the release points of the spawning kinds.
    /// </summary>
    public void Row(Config_Bullet row, int parked = 2, Vector2? box = null, bool withChild = true, int markers = 0)
    {
        Config_Bullet.SetData(row);
        for (var i = 0; i < parked; i++)
        {
            var obj = Game.Create("bullet");
            Game.Create("look").Transform.SetParent(obj.Transform, keepWorld: false);
            if (!withChild)
            {
                Pool.CreateModel(row.UID, obj, bullet => Pool.Push(row.UID, bullet));
                continue;
            }
            var child = Game.Create(NetBulletEmpty.BallisticChildName);
            child.Transform.SetParent(obj.Transform, keepWorld: false);
            for (var m = 0; m < markers; m++)
            {
                // A marker doubles as a chain link: its travelling end is the child "endRoot".
                var marker = Game.Create("marker");
                marker.Transform.SetParent(child.Transform, keepWorld: false);
                Game.Create(NetBallisticEmpty.EndRootName).Transform.SetParent(marker.Transform, keepWorld: false);
            }
            if (box is { } size)
                child.AddComponent<BoxCollider2D>().Size = size;
            Pool.CreateModel(row.UID, obj, bullet => Pool.Push(row.UID, bullet));
        }
    }

    /// <summary>Bullets of the row waiting in the pool.</summary>
    public int Parked(int id) => Pool.PoolMap.TryGetValue(id, out var queue) ? queue.Count : 0;

    /// <summary>Takes a bullet of the row from the pool and starts it as the caster's, aimed at <paramref name="target"/>.</summary>
    public NetBulletEmpty? Fire(int id, NetUnit? target, NetUnit? owner = null, NetCombatBasicParam? record = null)
    {
        NetBulletEmpty? fired = null;
        Pool.Load<NetBulletEmpty>(id, bullet => fired = bullet);
        fired?.OnInit(owner ?? Caster, id, record ?? Record(owner ?? Caster), Vector3.Zero, target, null, false);
        return fired;
    }

    public static NetCombatBasicParam Record(NetUnit owner) =>
        new()
        {
            unit = owner,
            skillId = 3,
            damageDecay = 1f,
            SkillTarget = ZuTargetType.Enemy,
            TargetRelation = ZuRelationType.AllTarget,
        };

    /// <summary>One frame: the engine clock, the battle's timers, then the bullet's two steps.</summary>
    public void Step(NetBulletEmpty bullet, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.StepFrame(Frame);
            DeltaTime = Frame;
            TimerMgr!.OnUpdate();
            bullet.OnUpdate();
            bullet.OnLateUpdate();
        }
    }

    public void Dispose()
    {
        Config_Bullet.CleanData();
        NetSingle.root = null;
        Pool.UnInit();
        Game.Dispose();
    }
}
