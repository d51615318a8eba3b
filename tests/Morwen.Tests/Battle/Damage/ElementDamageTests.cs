using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Battle.Life;
using static Morwen.Tests.Battle.Life.LifeWorld;

namespace Morwen.Tests.Battle.Damage;

/// <summary>
/// Element damage: the conversion of physical attack into element attacks and each element against its
/// defence. Expected numbers are worked by hand in the comments.
/// </summary>
public sealed class ElementDamageTests : IDisposable
{
    private const int ElementDefenceCap = 18034;
    private const int NotSubdueFactor = 19034;
    private const int SubdueFactor = 20034;
    private const int ElementDefenceMaxCap = 21034;

    private readonly LifeWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Conversion_chains_take_their_share_of_what_each_chain_has_left()
    {
        var attacker = Entity(world.Spawn(1, location: 1));
        var defender = Entity(world.Spawn(2));
        defender.ExtendElements = new NetElementsData
        {
            IceDef = 2000,
            FlameDef = 5000,
            ChaosDef = 4000,
        };
        attacker.ExtendElements = new NetElementsData
        {
            IceAtk = 3000,
            FlashAtk = 10000,
            ChaosAtk = 20000, // capped at the whole attack
        };
        attacker.InitElementsAttribute = new NetElementsData { MetalAtk = 9, IceDef = 9 };

        NetBattleDamage.CalculateConvElementsData(attacker, defender, 1001);

        // Defence chain: ice 0.2 x 1001 = 200.2; flame 0.5 x 800.8 = 400.4; flash 0; chaos 0.4 x 400.4 = 160.16.
        // Attack chain: ice 0.3 x 1001 = 300.3; flame 0; flash 1.0 x 700.7 = 700.7; chaos 1.0 x 0 = 0.
        // Sums truncated: ice 500, flame 400, flash 700, chaos 160; every other field cleared.
        var converted = attacker.InitElementsAttribute;
        Assert.Equal(
            (500, 400, 700, 160),
            (converted.IceAtk, converted.FlameAtk, converted.FlashAtk, converted.ChaosAtk)
        );
        Assert.Equal((0, 0), (converted.MetalAtk, converted.IceDef));
    }

    public enum Skill
    {
        Subdued,
        NotSubdued,
        NoElementRatios,
    }

    [Theory]
    // Ice + chaos, damage before the spread.
    [InlineData(Skill.Subdued, 1126)]
    [InlineData(Skill.NotSubdued, 525)]
    [InlineData(Skill.NoElementRatios, 0)]
    public void A_hit_deals_element_damage_after_converting_the_physical_attack(Skill skill, long beforeSpread)
    {
        world.Constants[ElementDefenceCap] = 10000;
        world.Constants[ElementDefenceMaxCap] = 10000;
        world.Constants[NotSubdueFactor] = 5000;
        world.Constants[SubdueFactor] = 15000;
        var attacker = world.Spawn(1, location: 1, table: AttackTable(1003));
        Entity(attacker).ExtendElements = new NetElementsData { IceAtk = 5000, ChaosAtk = 10000 };
        var defender = world.Spawn(
            2,
            maxHp: 5000,
            table: new NetAttributeTable().Set(11010008, skill == Skill.NotSubdued ? 10000 : 0)
        );
        Entity(defender).ElementsAttribute = new NetElementsData { IceDef = 2000, ChaosDef = 1000 };
        Entity(defender).ExtendAtkAttribute = new NetExtendAtkAttribute { ExtendIecAtk = 5000 };
        var hit = new NetCombatBasicParam
        {
            unit = attacker,
            skillId = 3,
            damageDecay = 1f,
            skillBasicParam = new NetSkillBasicParam { AlterDamage = 10000 },
        };
        if (skill != Skill.NoElementRatios)
            hit.skillBasicParam.ExtraBasicAttribute.AlterElementsAttribute = new NetAlterElementsCoefficient
            {
                AlterIceAtk = 10000,
                AlterChaosAtk = 5000,
            };
        world.Reseed();

        LifeWorld.Life(defender).OnAttack(hit, 1f);

        // No block, dodge or critical score: the draws are the subdue roll u, then the spread s.
        // Physical attack 1003. Conversion: ice 0.5 x 1003 = 501.5 -> 501; chaos 1.0 x 501.5 -> 501. The shares
        // sum to 15000, so nothing physical is left.
        // Ice: defence min(2000, cap) = 2000; 501 x q x (1 - 0.2) = 601.2 (q 1.5) or 200.4 (q 0.5); then the
        // defender's incoming ice factor 1.5: 901 or 300.
        // Chaos, always at q 1.0 and with no incoming factor: 0.5 x 501 x (1 - 0.1) = 225.45 -> 225.
        var u = world.Draws.Range(0, 10000);
        if (skill == Skill.Subdued)
            Assert.NotEqual(0, u); // a draw of 0 would not exceed a subdue of 0
        var spread = world.Draws.Range(-200, 200);
        var expected = (long)((spread * 0.0001 + 1) * beforeSpread);
        Assert.Equal(5000 - expected, defender.Hp);
        Assert.Equal(0, Entity(attacker).InitElementsAttribute.MetalAtk);
    }

    /// <summary>An attacker with this physical attack; the multipliers are 0 + 1.0 from empty lists.</summary>
    internal static NetAttributeTable AttackTable(long attack) =>
        new NetAttributeTable().Set(11010009, attack).Set(11000029, 0).Set(11000024, 0);
}
