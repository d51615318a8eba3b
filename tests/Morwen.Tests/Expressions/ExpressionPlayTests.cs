/*
 * Exercises the life of expressions on one player: loading, throttling, queue limits, unloading,
 * rebinding and reuse of players. Load answers a handle counted from 1, or -1 when it refuses, and
 * that handle is later passed to UnLoad. The constructor writes rows that the tests share, and
 * ParkEffects supplies objects whose return to the pool can be watched. Delays are driven by hand:
 * MarkStart sets the zero point and At moves the clock to a time after it.
 */
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Expressions;

public sealed class ExpressionPlayTests : IDisposable
{
    private const int Slash = 9700001;
    private const int Burst = 9700002;
    private const int SlashRow = 9700011;
    private const int TwoPartRow = 9700012;
    private const long SlashExpression = 9700021;
    private const long OtherSlash = 9700022;
    private const long TwoPart = 9700023;

    private readonly ExpressionWorld world = new();

    public ExpressionPlayTests()
    {
        ExpressionWorld.EffectRow(SlashRow, [Slash], [0], ["Hit"]);
        // Two effects in one row: Slash at once in the "Hit" slot, Burst 0.3 seconds later with an
        // empty slot name.
        ExpressionWorld.EffectRow(TwoPartRow, [Slash, Burst], [0, 0.3f], ["Hit", ""]);
        ExpressionWorld.Expression(SlashExpression, SlashRow);
        // A second expression on the same row, so tests can tell whether a rule goes by the
        // expression or by its effects.
        ExpressionWorld.Expression(OtherSlash, SlashRow);
        ExpressionWorld.Expression(TwoPart, TwoPartRow);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_same_hit_plays_once_per_half_second_on_one_unit_while_another_hit_plays()
    {
        world.ParkEffects(Slash, 4);
        var player = world.Unit(1).Expression;

        var first = player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.Hit, "");
        var again = player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.Hit, "");
        var other = player.Load(OtherSlash, Vector3.Zero, ZuExpressionQueueType.Hit, "");
        world.Effects.MarkStart();
        world.Effects.At(0.45);
        var stillThrottled = player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.Hit, "");
        world.Effects.At(0.55);
        var afterWindow = player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.Hit, "");

        // Refused loads use up no number: the repeat answers -1 and the other hit still gets 2. At
        // 0.45 the half second has not passed, at 0.55 it has, and the next handle is 3.
        Assert.Equal((1, -1, 2, -1, 3), (first, again, other, stillThrottled, afterWindow));
    }

    public enum Refusal
    {
        NoId,
        NetAgent,
        HiddenBattle,
        MissingRow,
    }

    [Theory]
    [InlineData(Refusal.NoId)]
    [InlineData(Refusal.NetAgent)]
    [InlineData(Refusal.HiddenBattle)]
    [InlineData(Refusal.MissingRow)]
    public void A_refused_load_answers_minus_one_and_takes_nothing_from_the_pool(Refusal refusal)
    {
        var parked = world.ParkEffects(Slash, 1)[0];
        var unit = world.Unit(1, netAgent: refusal == Refusal.NetAgent);
        world.Simple = refusal != Refusal.HiddenBattle;
        // The other two cases keep a valid id, so only the unit's net agent flag or the hidden
        // battle can cause the refusal.
        var id = refusal switch
        {
            Refusal.NoId => 0,
            Refusal.MissingRow => 9799999,
            _ => SlashExpression,
        };

        var handle = unit.Expression.Load(id, Vector3.Zero, ZuExpressionQueueType.None, "");

        Assert.Equal(-1, handle);
        Assert.True(world.IsParked(parked.Transform));
        // A refused load must leave no handle on record either, or a later unload would find one
        // without effects.
        Assert.Empty(unit.Expression.TemplateRecord);
    }

    [Fact]
    public void A_third_buff_expression_takes_the_oldest_off_and_leaves_two()
    {
        var parked = world.ParkEffects(Slash, 3);
        var player = world.Unit(1).Expression;

        var handles = new int[3];
        for (var i = 0; i < 3; i++)
            handles[i] = player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.Buff, "");

        // Handles 1, 2 and 3 were given out; the third load pushes out 1, the oldest, and the
        // queue keeps the rest in order.
        Assert.Equal([2, 3], player.queueMap[ZuExpressionQueueType.Buff]);
        // Sorted first, so the check does not depend on the record's own order.
        Assert.Equal([2, 3], player.TemplateRecord.Order());
        // Effects leave the pool in the order they were parked, so the first parked one belongs to
        // handle 1.
        Assert.True(world.IsParked(parked[0].Transform));
        Assert.False(world.IsParked(parked[1].Transform));
        Assert.False(world.IsParked(parked[2].Transform));
    }

    [Fact]
    public void Unloading_before_a_delayed_effect_cancels_it_while_rebinding_lets_it_arrive_and_go_straight_back()
    {
        var slash = world.ParkEffects(Slash, 1)[0];
        // Two parked bursts: a hand-out followed by a push puts the first behind the second in the queue.
        var bursts = world.ParkEffects(Burst, 2);
        var unit = world.Unit(1);
        var player = unit.Expression;

        var handle = player.Load(TwoPart, Vector3.Zero, ZuExpressionQueueType.None, "");
        world.Effects.MarkStart();
        Assert.False(world.IsParked(slash.Transform));
        world.Effects.At(0.1);
        // At 0.1 the slash is out and the burst is still waiting for 0.3, so this unload has one
        // effect to return and one to cancel.
        player.UnLoad(handle);
        Assert.True(world.IsParked(slash.Transform));
        world.Effects.At(0.5);
        // Had the burst been handed out and returned, it would now be behind bursts[1]; still
        // being in front proves that it never left.
        Assert.Same(bursts[0].Transform, world.Effects.Pool.PoolMap[Burst].Peek());

        player.Load(TwoPart, Vector3.Zero, ZuExpressionQueueType.None, "");
        // Resets the zero point so that the delay of the second load is measured from here.
        world.Effects.MarkStart();
        world.Effects.At(0.1);
        // Binding the player again drops its effects but, unlike UnLoad, does not stop the pending
        // burst.
        player.OnInit(unit);
        Assert.Empty(player.effectList);
        world.Effects.At(0.5);

        // The first burst was taken at 0.3 and pushed back, so the second is now in front, and
        // both are in the pool.
        Assert.Same(bursts[1].Transform, world.Effects.Pool.PoolMap[Burst].Peek());
        Assert.Equal(2, world.Effects.Pool.PoolMap[Burst].Count);
    }

    [Fact]
    public void A_unit_player_numbers_its_handles_from_one_again_after_it_is_unloaded_and_bound_anew()
    {
        world.ParkEffects(Slash, 2);
        var unit = world.Unit(1);
        var player = unit.Expression;
        Assert.Equal(1, player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.None, ""));
        Assert.Equal(2, player.Load(OtherSlash, Vector3.Zero, ZuExpressionQueueType.None, ""));

        // Without a handle this unloads the whole player, which has to come before it is bound
        // anew.
        player.UnLoad();
        Assert.Empty(player.effectList);
        var rebound = NetExpressionPool.CreateEmpty(unit);

        // The count starts over: 1, not 3.
        Assert.Equal(1, rebound.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.None, ""));
    }

    [Fact]
    public void Unloading_an_expression_takes_every_handle_whose_effects_came_from_it_and_no_other()
    {
        var parked = world.ParkEffects(Slash, 3);
        var player = world.Unit(1).Expression;
        var a = player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        var b = player.Load(SlashExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        var c = player.Load(OtherSlash, Vector3.Zero, ZuExpressionQueueType.None, "");

        player.UnLoadExpression(SlashExpression);

        // The first two handles share the expression and go together. The third uses the same row
        // and effect but another expression, so it stays.
        Assert.Equal([c], player.TemplateRecord);
        Assert.True(world.IsParked(parked[0].Transform));
        Assert.True(world.IsParked(parked[1].Transform));
        Assert.False(world.IsParked(parked[2].Transform));
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void A_manager_whose_node_has_gone_is_handed_out_again_and_a_live_one_is_not()
    {
        var gone = world.Effects.Game.Create("bullet");
        var kept = world.Effects.Game.Create("bullet 2");
        var first = NetExpressionPool.CreateEmpty(gone.Transform);
        var second = NetExpressionPool.CreateEmpty(kept.Transform);
        gone.Destroy();
        // A frame passes after the destruction before a new player is asked for.
        world.Effects.Game.Step();

        var next = NetExpressionPool.CreateEmpty(world.Effects.Game.Create("bullet 3").Transform);

        // The first player's node is gone, so it can serve another; the second still has its node
        // and must not be taken from it.
        Assert.Same(first, next);
        Assert.NotSame(second, next);
        // Bound to a bare transform and not to a unit, the player has no unit id and reports -1.
        Assert.Equal(-1, next.NetId);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_vibrating_expression_buzzes_once_after_its_delay_even_when_unloaded_first(bool setting, int buzzes)
    {
        // This row names no effect, so the vibration is the only thing the expression does.
        Config_Expression.SetData(
            new Config_Expression
            {
                UIDData = 9700099,
                VibrateData = new() { VibrateTimeData = 0.2f, DelayData = 0.3f },
            }
        );
        // A static setting, so each case assigns the value it needs.
        Runtime.Core.NetCoreSetting.EnablePhoneVibration = setting;
        var player = world.Unit(1).Expression;

        var handle = player.Load(9700099, Vector3.Zero, ZuExpressionQueueType.None, "");
        world.Effects.MarkStart();
        // Unlike a delayed effect, the vibration is not cancelled by unloading its handle: it is
        // still absent at 0.2 and has come by 0.4, after the delay of 0.3.
        player.UnLoad(handle);
        world.Effects.At(0.2);
        Assert.Empty(world.Effects.Game.Host.Vibrations);
        world.Effects.At(0.4);

        Assert.Equal(buzzes, world.Effects.Game.Host.Vibrations.Count);
    }
}
