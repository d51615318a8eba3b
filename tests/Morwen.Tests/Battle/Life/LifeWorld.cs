using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Timers;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Battle.Life;

/// <summary>
/// A fresh game with a small battle whose units carry the real attribute and life components: constants
/// from a dictionary, timers stepped by hand, hit texts collected.
/// </summary>
public sealed class LifeWorld : IDisposable, IUnitBattle, IBattleTimers, IBattleHitDisplay, IFrameTimes
{
    public const long Seed = 42;

    public readonly TestGame Game = TestGame.Start();
    public readonly Dictionary<int, int> Constants = [];
    public readonly List<(long NetId, string Text, ZuHitDisplayKind Kind)> Texts = [];

    /// <summary>A twin of the engine's random source: the same draws, taken to work out expected numbers.</summary>
    public RandomSource Draws { get; private set; } = new(Seed);

    public LifeWorld()
    {
        NetUnit.EntityComponentType = typeof(NetEntity);
        NetEngineTools.ConstantTable = id => Constants.TryGetValue(id, out var value) ? value : null;
        RandomSource.ResetShared(Seed);
        TimerMgr = new NetTimerMgr(this);
        NetUnitDispatcher.OnInit();
        NetEventDispatcher.OnInit();
    }

    /// <summary>Restarts the engine's random source and its twin together, after the spawns' own draws.</summary>
    public void Reseed()
    {
        RandomSource.ResetShared(Seed);
        Draws = new RandomSource(Seed);
    }

    public Map<long, NetUnit> Entities { get; } = new();

    public NetTimerMgr? TimerMgr { get; }

    public float DeltaTime { get; set; } = 1f;

    public float UnscaledDeltaTime => DeltaTime;

    public bool IsVisible(Vector3 worldPosition) => false;

    public void ShowHitResult(NetUnit unit, string text, ZuHitDisplayKind kind, string color, string outlineColor) =>
        Texts.Add((unit.NetId, text, kind));

    /// <summary>A spawned unit whose attribute table gives it <paramref name="maxHp"/>, with a life component.</summary>
    public NetUnit Spawn(long netId, long maxHp = 1000, int location = 2, NetAttributeTable? table = null)
    {
        var model = Game.Create("model");
        Game.Create(NetUnit.AttackName).Transform.SetParent(model.Transform, keepWorld: false);
        var unit = Runtime.Battle.Models.UnitModels.CreateUnitObject(model, 7, 1f);
        Entities[netId] = unit;
        unit.OnInit(netId, false, location, this, null);
        unit.AddCustomComponent<NetLifeMgr>();
        unit.OnReset();
        Entity(unit).OnInitAttribute((table ?? new NetAttributeTable()).Set(NetEntity.InitMaxHpKey, maxHp));
        return unit;
    }

    public static NetEntity Entity(NetUnit unit) => (NetEntity)unit.EntityAgent!;

    public static NetLifeMgr Life(NetUnit unit) => unit.GetCustomComponent<NetLifeMgr>()!;

    public void Dispose()
    {
        NetEngineTools.ConstantTable = null;
        NetUnit.EntityComponentType = typeof(NetEntity);
        Game.Dispose();
    }
}
