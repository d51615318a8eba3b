/*
 * Checks a unit's way through the monster pool: pushed, taken back once by its ResId, then pushed
 * again and destroyed when that id is cleaned.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Tests.Battle.Units;

public sealed class ModelPoolTests : IDisposable
{
    private readonly UnitWorld world = new();

    /// <summary>
    /// The world's field initializer runs before this body, so the game is already started when the
    /// pool is set up.
    /// </summary>
    public ModelPoolTests() => NetSingle.GetSingle<NetPoolMgr>()!.OnInit<NetMonsterPool>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pushed_unit_is_recycled_handed_out_once_and_destroyed_when_its_id_is_cleaned()
    {
        var unit = world.Spawn(1);
        UnitModels.Push(unit);

        Assert.False(unit.CheckActive);
        Assert.Null(unit.CustomMap);
        Assert.Same(unit, UnitModels.TakeParked(unit.ResId));
        Assert.Null(UnitModels.TakeParked(unit.ResId));

        UnitModels.Push(unit);
        NetSingle.GetSingle<NetPoolMgr>()!.LoadPoolMgr<NetMonsterPool>()!.CleanHavRes(unit.ResId);
        world.Game.Step();
        Assert.False(EngineObject.IsAlive(unit));
        Assert.Null(UnitModels.TakeParked(unit.ResId));
    }
}
