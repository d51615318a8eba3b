/*
 * Checks the link from casting a skill to playing its expression on the caster. The constructor
 * sets up the effect pool and a chain of rows: the skill names an expression, the expression an
 * effect row, and that row a single flare. The test parks one flare, gives the caster a battle
 * that can show expressions, and casts. Success is read from the handle stored on the skill, the
 * player's record and the flare having left its pool.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Combat.Skills;

namespace Morwen.Tests.Expressions;

public sealed class SkillExpressionTests : IDisposable
{
    private const int SkillId = 9700901;
    private const int Flare = 9700911;
    private const long FlareExpression = 9700931;

    private readonly SkillWorld world = new();
    private readonly NetEffectPool effects;

    /// <summary>The skill world's battle, shown, so expressions play.</summary>
    private sealed class ShownBattle(SkillWorld world) : IUnitBattle, IBattleTimers, IExpressionBattle
    {
        /// <summary>
        /// Entities and timers are passed through from the skill world, so the caster sees the same
        /// battle as before, with the display members added.
        /// </summary>
        public Map<long, NetUnit> Entities => world.Entities;
        public NetTimerMgr? TimerMgr => world.TimerMgr;
        public bool Simple => true;
        public int BattleSortingOrder => 0;
        public float BattleAudioValue => 1;

        /// <summary>
        /// Reports every position as out of view; the cast must play its expression all the same.
        /// </summary>
        public bool IsVisible(Vector3 worldPosition) => false;
    }

    public SkillExpressionTests()
    {
        var pools = NetSingle.GetSingle<NetPoolMgr>()!;
        // The effect pool is initialised before it is fetched and before anything is parked in it.
        pools.OnInit<NetEffectPool>();
        effects = pools.LoadPoolMgr<NetEffectPool>()!;
        ExpressionWorld.EffectRow(9700921, [Flare], [0], [""]);
        ExpressionWorld.Expression(FlareExpression, 9700921);
        Config_Effect.SetData(new Config_Effect { UIDData = Flare, PathData = "Effect/Flare" });
        SkillWorld.Row(SkillId);
        Config_UnitsSkill.SetData(
            new Config_UnitsSkill
            {
                UIDData = SkillId,
                IsReleaseData = true,
                AttackTypeData = ZuSkillAttackType.Single,
                SlotTypeData = ZuSkillSlotType.SkillOne,
                ExpressionData = FlareExpression,
            }
        );
    }

    /// <summary>
    /// Empties the static expression and effect tables before the skill world is disposed, so that
    /// their rows don't reach other tests.
    /// </summary>
    public void Dispose()
    {
        Config_Expression.CleanData();
        Config_EffectExpression.CleanData();
        Config_Effect.CleanData();
        world.Dispose();
    }

    [Fact]
    public void A_cast_plays_its_skills_expression_on_the_casters_player_and_keeps_the_handle()
    {
        var flare = world.Game.Create("flare");
        // Parks the flare before the cast, so the load can be served at once and the check at the
        // end can look for this very instance.
        effects.CreateModel<Transform>(Flare, "Effect/Flare", false, flare, t => effects.Push(Flare, t));
        var caster = world.Spawn(1);
        // Replaces the battle given by Spawn before the skill is cast, since the expression is
        // played through the caster's current battle.
        caster.BattleAgent = new ShownBattle(world);
        var book = SkillWorld.Book(caster);
        book.AddSkill(SkillId);

        Assert.True(book.CastSkill(SkillId));

        var skill = book.GetSkill(SkillId)!;
        // The skill's Index is the handle returned by the load: 1, the first on a fresh player.
        // The same number must stand in the player's record.
        Assert.Equal(1, skill.Index);
        Assert.Contains(1, caster.Expression.TemplateRecord);
        Assert.False(effects.PoolMap[Flare].Contains(flare.Transform));
    }
}
