/*
 * Checks how a unit's values come out of its attribute table: first load, refresh, conversion
 * rules, reuse, mana regeneration and special chances. A table maps numeric keys to doubles;
 * LifeWorld.Spawn adds the base maximum hp, 1000 by default, and loads it through OnInitAttribute,
 * while OnRefreshAttribute later replaces it with another table. Results are read from the
 * entity's Reality properties or from the unit's hp and mp. Ratios are in ten-thousandths, so 5000
 * adds half and -9000 leaves a tenth.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Core.Collections;
using static Morwen.Tests.Battle.Life.LifeWorld;

namespace Morwen.Tests.Battle.Life;

public sealed class UnitAttributeTests : IDisposable
{
    private readonly LifeWorld world = new();

    public void Dispose() => world.Dispose();

    private static NetAttributeTable Table(params (long Key, double Value)[] entries)
    {
        var table = new NetAttributeTable();
        foreach (var (key, value) in entries)
            table.Set(key, value);
        return table;
    }

    [Fact]
    public void First_load_fills_hp_to_the_base_maximum_then_follows_the_ratio()
    {
        // Base 1000 fills hp; the ratio 5000 then raises the max to trunc(1.5 x 1000) = 1500, and the unit
        // keeps its missing hp of 0.
        var unit = world.Spawn(1, table: Table((11000001, 5000)));

        Assert.Equal(1500, unit.RealityMaxHp);
        Assert.Equal(1500, unit.Hp);
    }

    [Theory]
    // hp before, new ratio, dead: expected hp. Max before 1000 (ratio 0).
    [InlineData(600, 2000, false, 800)] // 600 + (1200 - 1000)
    [InlineData(600, 0, false, 600)] // same table: unchanged
    [InlineData(50, -9000, false, 1)] // 50 + (100 - 1000) < 1: a living unit keeps 1
    [InlineData(0, 2000, true, 0)] // a dead unit stays at 0 when the maximum rises
    public void A_refresh_moves_hp_by_what_the_maximum_moved(long hp, int ratio, bool dead, long expected)
    {
        var unit = world.Spawn(1);
        unit.Hp = hp;
        // Set by hand because hp of 0 alone does not mark a unit dead. The flag is what keeps the
        // last row at 0 when the maximum rises by 200.
        LifeWorld.Life(unit).IsDie = dead;

        // The base maximum is stated again because Spawn adds it only to the table it loads
        // itself. In the third row 50 - 900 = -850, which is raised to 1.
        Entity(unit).OnRefreshAttribute(Table((NetEntity.InitMaxHpKey, 1000), (11000001, ratio)));

        Assert.Equal(expected, unit.Hp);
    }

    [Fact]
    public void A_refresh_that_lowers_max_mp_stops_mp_at_0()
    {
        var unit = world.Spawn(1, table: Table((NetEntity.InitMaxMpKey, 100)));
        unit.Mp = 30;

        // The limit ratio -9000 lowers max mp from 100 to trunc(0.1 x 100) = 10: 30 + (10 - 100) would be -60.
        Entity(unit)
            .OnRefreshAttribute(
                Table((NetEntity.InitMaxHpKey, 1000), (NetEntity.InitMaxMpKey, 100), (11000007, -9000))
            );

        Assert.Equal(0, unit.Mp);
    }

    [Fact]
    public void The_load_reads_each_key_into_its_layer_with_constants_added()
    {
        world.Constants[7034] = 100; // hit score
        world.Constants[1034] = 900; // initial attack speed
        var unit = world.Spawn(
            1,
            table: Table((11010013, 50), (11010009, 300), (11000069, 1.5), (11000007, 2000), (11010034, 2))
        );
        var entity = Entity(unit);
        var attribute = entity.RealityAttribute;

        // 50 from the table plus the constant 100. Attack speed has no base entry in this table,
        // so its 900 below is the constant alone.
        Assert.Equal(150, attribute.HitScore);
        Assert.Equal(300, attribute.MaxAttackDamage);
        // One attack key fills both ends of the range.
        Assert.Equal(300, attribute.MinAttackDamage);
        // The table says 2 and the load counts one more.
        Assert.Equal(3, attribute.InitBallisticNum);
        Assert.Equal(900, attribute.AttackSpeed);
        // 11000069 feeds the speed multiplier (plus the 1.0 of an empty list); 11000007 the mp limit ratio.
        Assert.Equal(2.5, entity.RealityAdditionTotal.AttackSpeedInt, 6);
        Assert.Equal(2000, entity.RealityAlterAttribute.AlterAddMpLimit);
    }

    [Fact]
    public void Wrong_keys_and_bad_values_read_0()
    {
        var unit = world.Spawn(1, table: Table((11010009, double.NaN), (99, 5), (11010013, double.PositiveInfinity)));
        var attribute = Entity(unit).RealityAttribute;

        Assert.Equal(0, attribute.MaxAttackDamage);
        Assert.Equal(0, attribute.HitScore);
        // The bad entries do not stop the load: the valid base hp in the same table still takes
        // effect.
        Assert.Equal(1000, unit.Hp);
    }

    [Fact]
    public void Conversion_rules_add_shares_fractions_and_caps_afresh_at_every_read()
    {
        var unit = world.Spawn(1, table: Table((11010009, 1000), (11010013, 10)));
        var entity = Entity(unit);
        // The outer key is the source attribute, the inner key the target, and the number the
        // share of the source in ten-thousandths.
        entity.SubjoinRatioAttribute = new NetConversionAttribute
        {
            // 2500 of attack into hit score and 1000 into block: 250 and 100.
            ConvData = new Map<int, Map<int, long>>
            {
                [11010009] = new() { [11010013] = 2500, [11010016] = 1000 },
            },
        };
        // These rules compute source / Denominator x Molecule. An unset Denominator counts as 1
        // and an unset MaxValue sets no cap. They run after the shares above: from the bare hit
        // score of 10 the second rule would give 5, not 130.
        entity.ConversionValueAttribute = new NetConversionAttribute
        {
            ConvTwoData = new Map<int, Map<int, NetConversionValue>>
            {
                // Attack 1000 / 1 x 3 capped at 2000; hit score (10 + 250 from rule 1) / 4 x 2 = 130.
                [11010009] = new()
                {
                    [11010031] = new NetConversionValue { Molecule = 3, MaxValue = 2000 },
                },
                [11010013] = new()
                {
                    [11010032] = new NetConversionValue { Molecule = 2, Denominator = 4 },
                },
            },
        };

        var first = entity.RealityAttribute;
        var second = entity.RealityAttribute;

        Assert.Equal(260, first.HitScore);
        Assert.Equal(100, first.BlockScore);
        Assert.Equal(2000, first.AddAttackDamage);
        Assert.Equal(130, first.LowerAttackDamage);
        // Reading must not write back into the stored values; if it did, the second read would add
        // the 250 again and show a hit score of 510.
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_reused_component_starts_with_every_layer_cleared()
    {
        var unit = world.Spawn(1);
        var entity = Entity(unit);
        entity.InitExtendAttribute = new NetExtendAttribute { ExtendInitHp = 500 };
        entity.ExtendElements = new NetElementsData { IceAtk = 3000 };
        entity.InitSpecialBattleAttribute = new NetSpecialBattleAttribute { MagicPowerDmgRatio = 5000 };
        entity.AlterRunSpeed = 4000;
        // Gives the unit up, so the next spawn receives the same entity component.
        unit.OnActive();

        var again = world.Spawn(2);

        // The zero checks below mean something only if this holds, since a newly built component
        // would be clear anyway.
        Assert.Same(entity, Entity(again));
        Assert.Equal(0, entity.RealityExtendAttribute.ExtendInitHp);
        Assert.Equal(0, entity.ExtendElements.IceAtk);
        Assert.Equal(0, entity.InitSpecialBattleAttribute.MagicPowerDmgRatio);
        Assert.Equal(0, entity.AlterRunSpeed);
        Assert.Equal(1000, again.RealityMaxHp);
    }

    [Theory]
    // MpReply ratio, base constant: mp gained on each of four seconds.
    [InlineData(5000, 1, new long[] { 1, 2, 1, 2 })] // 1.5 a second: the fraction carries
    [InlineData(-10000, 1, new long[] { 0, 0, 0, 0 })]
    public void Mana_regeneration_adds_whole_points_and_carries_the_fraction(int reply, int basis, long[] gains)
    {
        // The gain per second is the constant x (1 + ratio): 1 x 1.5 in the first row, 1 x 0 in
        // the second. After one second 1 point is paid and 0.5 kept, and the next 1.5 then makes a
        // whole 2.
        world.Constants[23034] = basis;
        var unit = world.Spawn(1, table: Table((NetEntity.InitMaxMpKey, 100), (11010015, reply)));
        unit.Mp = 0;
        // Starts the regeneration that the timer updates below drive.
        Entity(unit).OnArrowsReply();

        // One battle tick a second (the world's frame time is 1 s).
        for (var second = 0; second < gains.Length; second++)
        {
            // Read again each second, so gains lists single steps and not a running total.
            var before = unit.Mp;
            world.TimerMgr!.OnUpdate();
            Assert.Equal(gains[second], unit.Mp - before);
        }
    }

    [Fact]
    public void Special_chances_lose_a_living_targets_resistance_only()
    {
        var unit = world.Spawn(1, table: Table((11010024, 3000)));
        var target = world.Spawn(2);
        Entity(target).AlterInitSpecialBasicAttribute = new NetSpecialBasicAttribute { ResistDoubleHitValue = 1000 };
        unit.CurrentLockTarget = target;

        // The unit's own 3000 less the locked target's resistance of 1000.
        Assert.Equal(2000, Entity(unit).OnCalculateSpecialProbability(NetEntity.DoubleHitProbabilityId));
        // The lock stays in place, so the resistance drops out because of the target's hp and not
        // for lack of a target.
        target.Hp = 0;
        Assert.Equal(3000, Entity(unit).OnCalculateSpecialProbability(NetEntity.DoubleHitProbabilityId));
        // An id that names no special chance gives 0.
        Assert.Equal(0, Entity(unit).OnCalculateSpecialProbability(1));
    }
}
