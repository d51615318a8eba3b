using System.Numerics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Battle.Units;

/// <summary>A fresh game with a small battle: units spawned into its registry, with a plain attribute component.</summary>
public sealed class UnitWorld : IDisposable, IUnitBattle
{
    public readonly TestGame Game = TestGame.Start();

    /// <summary>Positions the battle camera counts as visible; none by default.</summary>
    public Func<Vector3, bool> Visible = _ => false;

    public UnitWorld() => NetUnit.EntityComponentType = typeof(TestEntity);

    public Map<long, NetUnit> Entities { get; } = new();

    public bool IsVisible(Vector3 worldPosition) => Visible(worldPosition);

    /// <summary>A unit object around a bare model with an "attack" anchor, not yet spawned.</summary>
    public NetUnit Make(int resId = 7)
    {
        var model = Game.Create("model");
        Game.Create(NetUnit.AttackName).Transform.SetParent(model.Transform, keepWorld: false);
        return Runtime.Battle.Models.UnitModels.CreateUnitObject(model, resId, 1f);
    }

    /// <summary>A spawned, reset unit of the side, registered and placed, with full hp.</summary>
    public NetUnit Spawn(long netId, int location = 2, Vector3 position = default, NetUnit? reuse = null)
    {
        var unit = reuse ?? Make();
        Entities[netId] = unit;
        unit.OnInit(netId, false, location, this, null);
        unit.OnReset();
        unit.SetNetPosition(position);
        unit.Hp = TestEntity.MaxHp;
        return unit;
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}

/// <summary>An attribute component with a fixed max hp and mp.</summary>
public sealed class TestEntity : NetCustomBase, IUnitEntity
{
    public const long MaxHp = 1000;

    public long Mp { get; set; }
    public long MaxMp { get; set; }
    public long InitMaxMp { get; set; }
    public long MaxMpValue { get; set; }
    public long RealityInitMaxHp => MaxHp;
    public long RealityInitMaxMp => 100;
    public long RealityMaxMp => 100;
    public ZuUnitSelectMask selectMask { get; set; }
    public bool IsRole { get; set; }

    public long OnRealityMaxHp() => MaxHp;

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        selectMask = ZuUnitSelectMask.None;
        IsRole = false;
    }
}
