using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Tests.Battle.Life;

/// <summary>
/// Block, dodge and critical rolls of a skill hit through the life component. Each roll that is taken moves the
/// later draws along, so the expected numbers take the same draws from the twin source in the rule's order:
/// block, dodge, critical, element subdue, spread.
/// </summary>
public sealed class HitRollTests : IDisposable
{
    private const int BlockCap = 24034;
    private const int DodgeDivisor = 22034;
    private const int DodgeCap = 26034;
    private const int CriticalCap = 3034;

    private readonly LifeWorld world = new();

    public void Dispose() => world.Dispose();

    public enum Roll
    {
        /// <summary>A block score of 1 draws but only a draw of 0 blocks.</summary>
        BlockDrawOnly,
        BlockAlways,
        DodgeAlways,
        CriticalAlways,
    }

    [Theory]
    [InlineData(Roll.BlockDrawOnly)]
    [InlineData(Roll.BlockAlways)]
    [InlineData(Roll.DodgeAlways)]
    [InlineData(Roll.CriticalAlways)]
    public void Each_roll_takes_its_draw_and_decides_the_hit(Roll roll)
    {
        world.Constants[BlockCap] = 10000;
        world.Constants[DodgeCap] = 10000;
        world.Constants[CriticalCap] = 10000;
        var attackerTable = new NetAttributeTable()
            .Set(11010009, 1000) // attack
            .Set(11000029, 0) // the multipliers are 0 + 1.0 from empty lists
            .Set(11000024, 0)
            .Set(11000073, 0);
        var defenderTable = new NetAttributeTable().Set(11000071, 0);
        switch (roll)
        {
            case Roll.BlockDrawOnly:
                defenderTable.Set(11010016, 1);
                break;
            case Roll.BlockAlways:
                defenderTable.Set(11010016, 10000);
                break;
            case Roll.DodgeAlways:
                world.Constants[DodgeDivisor] = 1;
                defenderTable.Set(11010012, 10000);
                break;
            case Roll.CriticalAlways:
                attackerTable.Set(11010014, 10000).Set(11010021, 5000);
                break;
        }
        var attacker = world.Spawn(1, location: 1, table: attackerTable);
        var defender = world.Spawn(2, maxHp: 5000, table: defenderTable);
        world.Reseed();

        var ok = LifeWorld.Life(defender).OnAttack(Hit(attacker), 1f);

        var texts = world.Texts.FindAll(t => t.NetId == 2);
        switch (roll)
        {
            case Roll.BlockAlways:
                Assert.Equal(5000, defender.Hp);
                Assert.Equal(NetLifeMgr.BlockText, Assert.Single(texts).Text);
                return;
            case Roll.DodgeAlways:
                Assert.Equal(5000, defender.Hp);
                Assert.Equal(NetLifeMgr.MissText, Assert.Single(texts).Text);
                return;
        }
        // Basic damage 1000 (defence 0, no reduction); critical x (5000 + 10000) / 10000; then the spread.
        // One draw ahead of the element roll either way: the block roll, or the critical roll.
        var firstDraw = world.Draws.Range(0, 10000);
        if (roll == Roll.BlockDrawOnly)
            Assert.NotEqual(0, firstDraw); // the seed does not block by a draw of 0
        world.Draws.Range(0, 10000);
        var spread = world.Draws.Range(-200, 200);
        var basic = roll == Roll.CriticalAlways ? 1500L : 1000L;
        var expected = (long)((spread * 0.0001 + 1) * basic);
        Assert.True(ok);
        Assert.Equal(5000 - expected, defender.Hp);
        var shown = Assert.Single(texts);
        Assert.Equal($"-{expected}", shown.Text);
        Assert.Equal(
            roll == Roll.CriticalAlways ? ZuHitDisplayKind.CriticalDamage : ZuHitDisplayKind.Damage,
            shown.Kind
        );
    }

    private static NetCombatBasicParam Hit(NetUnit attacker) =>
        new()
        {
            unit = attacker,
            skillId = 3,
            damageDecay = 1f,
            skillBasicParam = new Runtime.Battle.Attributes.NetSkillBasicParam { AlterDamage = 10000 },
        };
}
