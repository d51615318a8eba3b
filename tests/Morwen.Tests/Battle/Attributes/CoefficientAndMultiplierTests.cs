/*
 * Checks the arithmetic on the records that feed the combat statistics: sums of ratios,
 * extensions, multiplier lists, switches and special chances. Ratios and list entries count in
 * ten-thousandths. Several operators act on fields other than the ones their operands set, so the
 * tests also assert fields that must stay unchanged. The results depend on operand order and, for
 * coefficient sums, on the number of additions. No state is shared between tests.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Tests.Battle.Attributes;

/// <summary>Ratio records, additive multipliers with their lists, switches and special chances.</summary>
public class CoefficientAndMultiplierTests
{
    /// <summary>
    /// The operator first sums the gun ratios, 100 + 100, then adds that sum to both attack ratios.
    /// The gun ratio itself is kept, not used up, which is why a later addition can fold it again.
    /// </summary>
    [Fact]
    public void Adding_coefficients_folds_gun_and_ballistic_ratios_into_both_attack_ratios()
    {
        var gun = new NetAlterAttributeCoefficient { AlterAddGunDmgRatio = 100 };

        var r = gun + gun;

        Assert.Equal(
            (200, 200, 200, 0),
            (r.AlterAddGunDmgRatio, r.AlterMaxAttack, r.AlterMinAttack, r.AlterAddBallisticDmgRatio)
        );
    }

    /// <summary>
    /// The first addition gives attack 0 + 100, the second 100 + 100, while the ballistic ratio
    /// stays 100. Adding an operand without attack ratios is therefore not neutral, and grouping
    /// matters: a + (zero + zero) folds once less. AlterMaxHp is a plain sum, 1 + 2 + 2.
    /// </summary>
    [Fact]
    public void A_chain_of_additions_folds_the_same_gun_ratio_again_at_every_step()
    {
        var a = new NetAlterAttributeCoefficient { AlterAddBallisticDmgRatio = 100, AlterMaxHp = 1 };
        var zero = new NetAlterAttributeCoefficient { AlterMaxHp = 2 };

        var r = a + zero + zero;

        Assert.Equal(
            (200, 200, 100, 5),
            (r.AlterMaxAttack, r.AlterMinAttack, r.AlterAddBallisticDmgRatio, r.AlterMaxHp)
        );
    }

    /// <summary>
    /// One attack value feeds both the maximum and the minimum ratio, and one dodge value both
    /// dodge ratios. The hit value is left out here because the combat record takes it directly.
    /// </summary>
    [Fact]
    public void An_extension_raises_attack_and_dodge_ratios_but_not_the_hit_ratio()
    {
        var c = new NetAlterAttributeCoefficient { AlterHitScore = 5 };
        var e = new NetExtendAttribute
        {
            ExtendPyhAttack = 300,
            ExtendDodgeScore = 200,
            ExtendHitScore = 900,
        };

        var r = c + e;

        Assert.Equal(
            (300, 300, 200, 200, 5),
            (r.AlterMaxAttack, r.AlterMinAttack, r.AlterPhyDodgeScore, r.AlterMagDodgeScore, r.AlterHitScore)
        );
    }

    /// <summary>
    /// Each result is the old multiplier plus the product of (1 + entry / 10000) over the lists of
    /// its id. With nothing listed the product is 1, so 0.5 becomes 1.5 and a default record
    /// becomes 1.0.
    /// </summary>
    [Fact]
    public void Multipliers_gain_the_product_of_their_lists_and_one_without_lists()
    {
        var lists = new Map<int, Map<int, List<int>>>
        {
            [0] = new Map<int, List<int>> { [(int)NetAttributeIdType.AlterAttackInt] = [1000, -500] },
            [1] = new Map<int, List<int>> { [(int)NetAttributeIdType.AlterHitScoreInt] = [1000] },
        };
        // An id that is present with an empty list must count as a factor of 1 and not disturb the
        // entries of the other source.
        lists[1][(int)NetAttributeIdType.AlterAttackInt] = [];
        var a = new NetAdditionTotal { AttackInt = 2, PhysicalAttackInt = 0.5 };

        var r = a * lists;
        var bare = default(NetAdditionTotal) * null;

        // Factors are formed in single precision: 1.1f and 0.95f, multiplied in double.
        Assert.Equal(2 + 1.100000023841858 * 0.949999988079071, r.AttackInt, 15);
        Assert.Equal(1.100000023841858, r.HitScoreInt, 15);
        Assert.Equal(1.5, r.PhysicalAttackInt);
        Assert.Equal(1.0, r.PhyDefenseInt);
        Assert.Equal((1.0, 1.0, 1.0), (bare.AttackInt, bare.AttackSpeedInt, bare.DodgeScoreInt));
    }

    /// <summary>
    /// The outer key separates sources, and entries from all of them multiply: 2.0 x 0.5 x 2.0 =
    /// 2.0. An id that no source lists, or a null map, gives 1.0.
    /// </summary>
    [Fact]
    public void A_product_takes_every_source_that_lists_the_id()
    {
        var lists = new Map<int, Map<int, List<int>>>
        {
            [0] = new Map<int, List<int>> { [11000068] = [10000] },
            [1] = new Map<int, List<int>> { [11000068] = [-5000, 10000] },
        };

        Assert.Equal(2.0, NetAdditionTotal.CalculateAdditionTotalValue(11000068, lists));
        Assert.Equal(1.0, NetAdditionTotal.CalculateAdditionTotalValue(11000065, lists));
        Assert.Equal(1.0, NetAdditionTotal.CalculateAdditionTotalValue(11000068, null));
    }

    /// <summary>
    /// NotPyhAttackToHp clears the MP extension, despite its name, and leaves the HP one at 20.
    /// Zero and negative values both count as off, and the whole record then compares equal to the
    /// input.
    /// </summary>
    [Fact]
    public void Switches_drop_the_mp_and_dodge_extensions_only_when_above_zero()
    {
        var e = new NetExtendAttribute
        {
            ExtendInitMp = 40,
            ExtendDodgeScore = 30,
            ExtendInitHp = 20,
        };

        var on = e * new NetSpecialBattleAttribute { NotPyhAttackToHp = 1, NotAgilityToDodgeScore = 1 };
        var off = e * new NetSpecialBattleAttribute { NotPyhAttackToHp = 0, NotAgilityToDodgeScore = -1 };

        Assert.Equal((0L, 0, 20L), (on.ExtendInitMp, on.ExtendDodgeScore, on.ExtendInitHp));
        Assert.Equal(e, off);
    }

    /// <summary>
    /// Each chance loses the defender's matching resistance, with no floor: 100 - 300 = -200. Code
    /// that uses the result has to expect negative chances. The defender's own VertigoValue of 9999
    /// plays no part.
    /// </summary>
    [Fact]
    public void Chances_less_resistances_may_go_negative_and_keep_the_attackers_resistances()
    {
        var attacker = new NetSpecialBasicAttribute
        {
            DoubleHitValue = 100,
            VertigoValue = 500,
            ResistVertigoValue = 7,
        };
        var defender = new NetSpecialBasicAttribute
        {
            ResistDoubleHitValue = 300,
            ResistVertigoValue = 200,
            VertigoValue = 9999,
        };

        var r = attacker - defender;

        Assert.Equal((-200, 300, 7), (r.DoubleHitValue, r.VertigoValue, r.ResistVertigoValue));
    }

    /// <summary>
    /// 3 x 1.5 = 4.5 becomes 5; 50 x 1.5 is exactly 75 and gains nothing. Resistances scale by the
    /// same rule as chances.
    /// </summary>
    [Fact]
    public void Special_ratios_round_each_chance_up()
    {
        var s = new NetSpecialBasicAttribute { SuckBloodValue = 3, ResistStrikeBackValue = 50 };
        var c = new NetAlterSpecialBasicAttribute { AlterSuckBloodValue = 5000, AlterResistStrikeBackValue = 5000 };

        var r = s * c;

        Assert.Equal((5, 75), (r.SuckBloodValue, r.ResistStrikeBackValue));
    }

    /// <summary>
    /// The addition goes down into the nested records, so the fold of the gun ratio happens there
    /// too: 5 + 5 reaches AlterMaxAttack as 10, although neither operand sets an attack ratio.
    /// </summary>
    [Fact]
    public void Skill_parameters_add_damage_and_fold_their_attribute_ratios()
    {
        var p = new NetSkillBasicParam
        {
            AlterDamage = 10,
            ExtraBasicAttribute = new()
            {
                AttributeDamage = 1,
                AlterAttribute = new() { AlterAddGunDmgRatio = 5 },
            },
            ExtraRealAttribute = new() { AlterElementsAttribute = new() { AlterChaosAtk = 3 } },
        };

        var r = p + p;

        Assert.Equal(
            (20, 2, 10, 6),
            (
                r.AlterDamage,
                r.ExtraBasicAttribute.AttributeDamage,
                r.ExtraBasicAttribute.AlterAttribute.AlterMaxAttack,
                r.ExtraRealAttribute.AlterElementsAttribute.AlterChaosAtk
            )
        );
    }
}
