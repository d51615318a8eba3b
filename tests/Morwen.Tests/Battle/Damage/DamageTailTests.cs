using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Tests.Battle.Life;
using static Morwen.Tests.Battle.Life.LifeWorld;

namespace Morwen.Tests.Battle.Damage;

/// <summary>
/// The physical line of a hit against the defence curve, then true damage, decay and the block ratio, which
/// listeners and effects set on the shared block. Expected numbers are worked by hand in the comments.
/// </summary>
public sealed class DamageTailTests : IDisposable
{
    private const int DefenceCurve = 17034;
    private const int BlockCap = 24034;
    private const int ReductionCap = 25034;

    private readonly LifeWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    // realDamage, realDamageCoefficient, damageDecay, blockRatio (0: the defender has no block score)
    [InlineData(0, 0, 1, 0)]
    [InlineData(50, 0.1, 0.5, 0)]
    [InlineData(50, 0.1, 0.5, 5000)]
    [InlineData(-10000, 0, 1, 0)] // true damage below the hit: the decay step stops it at 0
    [InlineData(50, 0, 0, 0)] // no decay factor left: nothing
    public void The_physical_line_meets_the_defence_curve_then_true_damage_decay_and_block_ratio(
        double realDamage,
        double realDamageCoefficient,
        double damageDecay,
        int blockRatio
    )
    {
        world.Constants[DefenceCurve] = 1000;
        world.Constants[ReductionCap] = 10000;
        world.Constants[BlockCap] = 10000;
        var attacker = world.Spawn(
            1,
            location: 1,
            table: ElementDamageTests.AttackTable(1000).Set(11010017, 2500) // the attacker's own mitigation
        );
        var defenderTable = new NetAttributeTable().Set(11010010, 1000).Set(11000075, 0);
        if (blockRatio > 0)
            defenderTable.Set(11010016, 10000);
        var defender = world.Spawn(2, maxHp: 5000, table: defenderTable);
        var special = Entity(defender).InitSpecialBattleAttribute;
        special.BlockDmgRatio = blockRatio;
        Entity(defender).InitSpecialBattleAttribute = special;
        var param = new NetBattleDamage.Param
        {
            unit = attacker,
            beUnit = defender,
            skillId = 3,
            skillBasicParam = new NetSkillBasicParam { AlterDamage = 10000 },
            realDamage = realDamage,
            realDamageCoefficient = realDamageCoefficient,
            damageDecay = damageDecay,
        };
        world.Reseed();

        var result = NetBattleDamage.DisposeDamage(param, Entity(defender).RealityAttribute);

        // Reduction 1000 / (1000 + 1000) = 0.5 plus the attacker's 0.25: 1000 x (1 - 0.75) = 250 basic damage.
        // Draws: the block roll (blocking, below the cap), the element subdue roll, then the spread s.
        if (blockRatio > 0)
            world.Draws.Range(0, 10000);
        world.Draws.Range(0, 10000);
        var spread = world.Draws.Range(-200, 200);
        var d = (long)((spread * 0.0001 + 1) * 250);
        d += (long)(realDamage + realDamageCoefficient * d);
        d = Math.Max(0, (long)(damageDecay * d));
        if (blockRatio > 0)
            d = (long)((blockRatio + 10000) * 0.0001 * d);
        Assert.Equal(250, result.AtkDmg);
        Assert.Equal(d, result.Damage);
        Assert.False(result.IsBlock); // a block with a ratio goes on as a hit
        Assert.Same(attacker, result.unit);
        Assert.Equal(3, result.SkillId);
    }
}
