/*
 * Checks where a unit's player puts an effect, which row it picks for the unit's model and what
 * happens when the unit's object is gone before the effect arrives. Each test writes its table
 * rows through ExpressionWorld, parks effects, and calls Load on a unit's player. It then looks at
 * which parked objects left the pool and where they stand. Rows are written before Load, which
 * looks them up by id.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Presentation.Expressions;

namespace Morwen.Tests.Expressions;

public sealed class ExpressionPlacementTests : IDisposable
{
    private const int Spark = 9700031;
    private const int Ember = 9700032;
    private const int SparkRow = 9700041;
    private const long SparkExpression = 9700051;

    private readonly ExpressionWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    // extra slot, push slot, unit side -> world position, parent is the slot, turned half round
    [InlineData("", false, 1, 2f, 1f, false, false)]
    [InlineData("", false, 2, 2f, 1f, false, true)]
    [InlineData("Cape", false, 1, 2f, 3f, false, false)]
    [InlineData("", true, 1, 2f, 1f, true, false)]
    // An unknown extra slot leaves the effect where the pool hands it out: detached at the origin, not turned.
    [InlineData("Nowhere", false, 2, 0f, 0f, false, false)]
    public void An_effect_lands_at_its_slot_or_the_extra_one_and_a_far_side_unit_turns_it(
        string extra,
        bool pushSlot,
        int location,
        float x,
        float y,
        bool parented,
        bool turned
    )
    {
        ExpressionWorld.EffectRow(SparkRow, [Spark], [0], ["Hit"], [pushSlot]);
        ExpressionWorld.Expression(SparkExpression, SparkRow);
        var parked = world.ParkEffects(Spark, 1);
        var unit = world.Unit(5, location);
        unit.Transform.Position = new Vector3(1, 0, 0);
        // An extra slot beside the row's own "Hit". Its offset of 3 upwards explains the expected
        // y of 3 when "Cape" is asked for, against 1 for "Hit".
        var cape = world.Effects.Game.Create("Cape");
        cape.Transform.SetParent(unit.RendererTransform, keepWorld: false);
        cape.Transform.LocalPosition = new Vector3(0, 3, 0);

        unit.Expression.Load(SparkExpression, new Vector3(1, 0, 0), ZuExpressionQueueType.None, extra);

        // The row has no delay, so the effect is out of the pool and in place right after Load,
        // without a clock step.
        var fx = parked[0].Transform;
        Assert.False(world.IsParked(fx));
        Assert.Equal(x, fx.Position.X, 3);
        Assert.Equal(y, fx.Position.Y, 3);
        var slot = unit.Transform.Find("model/Hit");
        // Without the push flag the effect only takes over the slot's position; with it, it
        // becomes a child of the slot.
        Assert.Equal(parented, fx.Parent == slot);
        // The dot product of two unit quaternions is near 1 or -1 for the same rotation, as q and
        // -q turn alike, hence the absolute value. An unturned effect is 0 away from a half turn's
        // identity part, far below 0.999.
        var half = Quaternion.Dot(fx.LocalRotation, NetExpressionMgr.FarSideTurn);
        Assert.Equal(turned, MathF.Abs(half) > 0.999f);
    }

    [Fact]
    public void A_row_with_per_model_variants_plays_the_variant_of_the_units_model_or_itself()
    {
        // The basic id 7 ties this row to the two variants below, which carry it as their
        // resBasicId; resId then tells the variants apart.
        ExpressionWorld.EffectRow(SparkRow, [Spark], [0], [""], basicId: 7);
        ExpressionWorld.EffectRow(SparkRow + 1, [Ember], [0], [""], resBasicId: 7, resId: 11);
        ExpressionWorld.EffectRow(SparkRow + 2, [Ember], [0], [""], resBasicId: 7, resId: 12);
        ExpressionWorld.Expression(SparkExpression, SparkRow);
        var sparks = world.ParkEffects(Spark, 2);
        var embers = world.ParkEffects(Ember, 2);
        var matched = world.Unit(1);
        matched.ResBasicId = 12;
        var unmatched = world.Unit(2);
        // No variant has 13, so this unit falls back to the row itself and plays a spark.
        unmatched.ResBasicId = 13;

        var chosen = matched.Expression.GetResBasicId(
            Runtime.Scripting.Tables.Config_EffectExpression.GetData(SparkRow)!
        );
        matched.Expression.Load(SparkExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        unmatched.Expression.Load(SparkExpression, Vector3.Zero, ZuExpressionQueueType.None, "");

        // Both variants play the same ember, so only the row's id shows that 12 was matched and
        // not 11.
        Assert.Equal(SparkRow + 2, chosen.UID);
        // Two of each effect are parked, so a wrong choice would show as two or none taken instead
        // of exactly one.
        Assert.Single(embers, e => !world.IsParked(e.Transform));
        Assert.Single(sparks, s => !world.IsParked(s.Transform));
    }

    [Fact]
    public void An_effect_that_arrives_after_its_unit_object_went_goes_straight_back()
    {
        ExpressionWorld.EffectRow(SparkRow, [Spark], [0.2f], ["Hit"]);
        ExpressionWorld.Expression(SparkExpression, SparkRow);
        var parked = world.ParkEffects(Spark, 1);
        var unit = world.Unit(1);
        unit.Expression.Load(SparkExpression, Vector3.Zero, ZuExpressionQueueType.None, "");
        // Times given to At count from here, so 0.3 lies past the effect's delay of 0.2 while the
        // unit is destroyed before it.
        world.Effects.MarkStart();

        unit.SceneObject.Destroy();
        world.Effects.At(0.3);

        Assert.True(world.IsParked(parked[0].Transform));
        // Exactly one entry: the late effect is returned once, not twice.
        Assert.Single(world.Effects.Pool.PoolMap[Spark]);
    }
}
