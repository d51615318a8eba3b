/*
 * Checks that a bullet fired in a shown battle plays its body effect through a player of its own,
 * and that the effect returns to the pool with the bullet. The constructor puts a ShownBattle
 * behind the caster, fills the effect, expression and bullet tables and parks one bullet; the test
 * parks the trail, fires, returns the bullet and fires again with the battle hidden. Dispose
 * clears the static tables before it disposes the world.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Combat.Bullets;

namespace Morwen.Tests.Expressions;

public sealed class BulletExpressionTests : IDisposable
{
    private const int BulletId = 9700801;
    private const int Trail = 9700811;
    private const long TrailExpression = 9700831;

    private readonly BulletWorld world = new();
    private readonly NetEffectPool effects;

    /// <summary>The bullet world's battle, shown, so expressions play.</summary>
    private sealed class ShownBattle(BulletWorld world) : IUnitBattle, IBattleTimers, IExpressionBattle
    {
        /// <summary>
        /// Entities and timers are passed through from the bullet world, so the battle and the
        /// world work on the same units and the same clock.
        /// </summary>
        public Map<long, NetUnit> Entities => world.Entities;
        public NetTimerMgr? TimerMgr => world.TimerMgr;
        /// <summary>
        /// Writable so that a test can hide the battle halfway; false makes expressions refuse to
        /// play.
        /// </summary>
        public bool Simple { get; set; } = true;
        public int BattleSortingOrder => 0;
        public float BattleAudioValue => 1;

        public bool IsVisible(Vector3 worldPosition) => true;
    }

    private readonly ShownBattle battle;

    public BulletExpressionTests()
    {
        var pools = NetSingle.GetSingle<NetPoolMgr>()!;
        pools.OnInit<NetEffectPool>();
        effects = pools.LoadPoolMgr<NetEffectPool>()!;
        battle = new ShownBattle(world);
        // Must be set before firing, since the bullet is fired by this caster and its battle
        // decides whether the body is shown.
        world.Caster.BattleAgent = battle;
        ExpressionWorld.EffectRow(9700821, [Trail], [0], [""]);
        ExpressionWorld.Expression(TrailExpression, 9700821);
        Config_Effect.SetData(new Config_Effect { UIDData = Trail, PathData = "Effect/Trail" });
        // Links the bullet to its body expression. Just one instance is parked, so a second shot
        // after a return is expected to reuse it.
        world.Row(
            new Config_Bullet
            {
                UIDData = BulletId,
                BulletExpressionData = TrailExpression,
                SurviveData = 5000,
            },
            parked: 1
        );
    }

    public void Dispose()
    {
        Config_Expression.CleanData();
        Config_EffectExpression.CleanData();
        Config_Effect.CleanData();
        Config_Bullet.CleanData();
        world.Dispose();
    }

    private SceneObject ParkTrail()
    {
        var root = world.Game.Create("trail");
        // The model goes into the pool as soon as it is made, so a later shot can take it without
        // loading the path.
        effects.CreateModel<Transform>(Trail, "Effect/Trail", false, root, t => effects.Push(Trail, t));
        return root;
    }

    [Fact]
    public void A_shown_bullet_plays_its_body_on_its_own_player_and_takes_it_back_when_it_returns()
    {
        var trail = ParkTrail();
        var target = world.Spawn(2, ZuCamp.Enemy, new Vector3(5, 0, 0));

        var bullet = world.Fire(BulletId, target)!;

        Assert.NotNull(bullet.expressionMgr);
        // Handles of played expressions count from 1, while a refused load answers -1.
        Assert.True(bullet.expressionIndex > 0);
        Assert.False(effects.PoolMap[Trail].Contains(trail.Transform));
        var player = bullet.expressionMgr;
        // Returning the bullet is the only step before the next check, so this alone must unload
        // the body effect.
        world.Pool.Push(BulletId, bullet);
        Assert.Contains(trail.Transform, effects.PoolMap[Trail]);

        // The next use of the object keeps its player; a hidden battle shows no body.
        battle.Simple = false;
        var again = world.Fire(BulletId, target)!;
        Assert.Same(bullet, again);
        Assert.Same(player, again.expressionMgr);
        // The trail was parked before the second shot and still is, so the hidden battle took
        // nothing from the pool.
        Assert.Contains(trail.Transform, effects.PoolMap[Trail]);
    }
}
