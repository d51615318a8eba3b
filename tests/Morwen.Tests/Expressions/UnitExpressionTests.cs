/*
 * Follows a unit's expression player through death, return to the pool and a new life. The
 * constructor adds two expressions of one effect each, and the tests park instances so that loads
 * are served at once. OnDeath plays an expression on top of what is running, OnActive clears the
 * player, and OnInit binds the same player to the next net id.
 */
using Morwen.Runtime.Presentation.Expressions;

namespace Morwen.Tests.Expressions;

public sealed class UnitExpressionTests : IDisposable
{
    private const int Aura = 9700081;
    private const int Fall = 9700082;
    private const long AuraExpression = 9700091;
    private const long FallExpression = 9700092;

    private readonly ExpressionWorld world = new();

    public UnitExpressionTests()
    {
        ExpressionWorld.EffectRow(9700085, [Aura], [0], [""]);
        ExpressionWorld.EffectRow(9700086, [Fall], [0], [""]);
        ExpressionWorld.Expression(AuraExpression, 9700085);
        ExpressionWorld.Expression(FallExpression, 9700086);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Death_plays_the_death_expression_and_going_back_to_the_pool_takes_everything_off()
    {
        // One instance is parked per id, so the loads below can only take these two and their
        // whereabouts answer the test.
        var aura = world.ParkEffects(Aura, 1)[0];
        var fall = world.ParkEffects(Fall, 1)[0];
        var unit = world.Unit(3);
        unit.Expression.Load(AuraExpression, Vector3.Zero, ZuExpressionQueueType.Buff, "");

        unit.OnDeath(FallExpression);

        Assert.Equal(FallExpression, unit.LastDeathId);
        Assert.False(world.IsParked(fall.Transform));
        // The clearing step: both the earlier buff and the death effect must return, and the
        // record of running expressions must be empty.
        unit.OnActive();
        Assert.True(world.IsParked(aura.Transform));
        Assert.True(world.IsParked(fall.Transform));
        Assert.Empty(unit.Expression.TemplateRecord);
    }

    [Fact]
    public void A_unit_keeps_one_player_across_lives_and_each_life_binds_it_to_the_new_net_id()
    {
        world.ParkEffects(Aura, 2);
        var unit = world.Unit(3);
        var player = unit.Expression;
        player.Load(AuraExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        unit.OnActive();

        // The same unit object starts another life under net id 44, after OnActive has ended the
        // first.
        unit.OnInit(44, false, 2, world, null);

        Assert.Same(player, unit.Expression);
        Assert.Equal(44, player.NetId);
        // Handle 1 again, although the player already served a load in its former life: numbering
        // starts over.
        Assert.Equal(1, player.Load(AuraExpression, Vector3.Zero, ZuExpressionQueueType.None, ""));
    }
}
