/*
 * Follows one reward expression through a battle: the agent plays it at a unit's position and
 * gives its player back when the battle's assets are released. The constructor builds the battle
 * world, the effect pool, the left root and the table rows; the test then parks a ready effect,
 * triggers the reward and unloads. The configuration tables are static, so Dispose empties them
 * before the world goes.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Battle.Agent;

namespace Morwen.Tests.Expressions;

public sealed class BattleExpressionTests : IDisposable
{
    private const int Coins = 9700701;
    private const long CoinsExpression = 9700721;

    private readonly BattleWorld world;
    private readonly NetEffectPool effects;
    private readonly Transform leftRoot;

    public BattleExpressionTests()
    {
        world = new BattleWorld();
        var pools = NetSingle.GetSingle<NetPoolMgr>()!;
        pools.OnInit<NetEffectPool>();
        effects = pools.LoadPoolMgr<NetEffectPool>()!;
        leftRoot = world.Game.Create("LeftRoot").Transform;
        // Hung under the battle root before the agent's OnInit, which receives only the controller
        // and not this transform.
        leftRoot.SetParent(world.Controller.BattleRoot, keepWorld: false);
        leftRoot.Position = new Vector3(-4, 0, 0);
        world.Agent.OnInit(world.Controller);
        world.Agent.OnSimpleActive(true);
        ExpressionWorld.EffectRow(9700711, [Coins], [0], [""], [true]);
        ExpressionWorld.Expression(CoinsExpression, 9700711);
    }

    public void Dispose()
    {
        Config_Expression.CleanData();
        Config_EffectExpression.CleanData();
        Config_Effect.CleanData();
        world.Dispose();
    }

    private SceneObject ParkCoins()
    {
        Config_Effect.SetData(new Config_Effect { UIDData = Coins, PathData = "Effect/Coins" });
        var root = world.Game.Create("coins");
        // The callback pushes the finished model into the pool, so the reward takes this very
        // object and the test can follow it.
        effects.CreateModel<Transform>(Coins, "Effect/Coins", false, root, t => effects.Push(Coins, t));
        return root;
    }

    [Fact]
    public void The_battle_plays_a_units_reward_where_it_stands_under_the_left_root_and_lets_go_at_the_end()
    {
        var coins = ParkCoins();
        var unit = world.Spawn(5);
        unit.SetNetPosition(new Vector3(1, 2, 0));
        // Kept in a local because OnUnAsset sets the agent's property to null.
        var player = world.Agent.ExpressioAgent!;

        world.Agent.OnDeathWealthRes(5, CoinsExpression);

        Assert.Same(leftRoot, coins.Transform.Parent);
        // A world position: the effect stands where the unit does although its parent is at x =
        // -4.
        Assert.Equal(new Vector3(1, 2, 0), coins.Transform.Position);
        world.Agent.OnUnAsset();
        Assert.Null(world.Agent.ExpressioAgent);
        Assert.Empty(player.effectList);
        // Getting the same instance for a new node shows that the player went back for reuse.
        Assert.Same(player, NetExpressionPool.CreateEmpty(world.Game.Create("next").Transform));
    }
}
