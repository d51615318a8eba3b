/*
 * Checks how the operators of ZuBattleData combine a record with a coefficient, another record, an
 * extension or a skill block. Each test sets just the fields it needs, applies the operator and
 * compares the result's fields, so a field left out starts at zero. Ratios count in
 * ten-thousandths: 5000 means one half. The inputs are picked so that rounding up, truncation,
 * single and double precision give different answers, which ties each field to its own arithmetic.
 * The tests share only a constant and can run in any order.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Battle.Attributes;

/// <summary>The combat-statistics record under its ratio operators; expected values worked out by hand.</summary>
public class BattleDataOperatorTests
{
    // 2^24 + 1: the first integer that single precision cannot hold, so it shows which width a field used.
    private const int NotSingle = 16_777_217;

    /// <summary>
    /// With a coefficient, `*` multiplies a field by 1 + ratio / 10000. Scores come back rounded
    /// up, while defences and attack damage lose their fraction, so the same half unit ends as 5
    /// for CriticalScore (3 x 1.5) but vanishes from PhysicalDefense (1001 x 1.5).
    /// </summary>
    [Fact]
    public void Raising_rounds_32_bit_fields_up_in_single_and_truncates_64_bit_fields_in_double()
    {
        // MinAttackDamage and AttackSpeed hold the same number and get no ratio, so any difference
        // between their results comes from the width of the arithmetic alone.
        var d = new ZuBattleData
        {
            HitScore = 7,
            CriticalScore = 3,
            BlockScore = 100,
            PhysicalDefense = 1001,
            MaxAttackDamage = 3,
            MinAttackDamage = NotSingle,
            AttackSpeed = NotSingle,
        };
        var c = new NetAlterAttributeCoefficient
        {
            AlterHitScore = 1,
            AlterCriticalScore = 5000,
            AlterPhyDefense = 5000,
            AlterMaxAttack = 3333,
        };

        var r = d * c;

        Assert.Equal(8, r.HitScore); // 7.0007 up
        Assert.Equal(5, r.CriticalScore); // 4.5 up
        Assert.Equal(100, r.BlockScore); // ratio 0 adds nothing, not even the rounding
        Assert.Equal(1501, r.PhysicalDefense); // 1501.5 truncated
        Assert.Equal(3, r.MaxAttackDamage); // 3.9999 truncated
        Assert.Equal(NotSingle, r.MinAttackDamage); // double keeps it
        Assert.Equal(NotSingle - 1, r.AttackSpeed); // single loses the last unit
    }

    /// <summary>
    /// Each ratio has a different size, so a field paired with the wrong modifier would show a
    /// wrong result. AlterResistCriticalScore is the shared one: its 4000 raises both the physical
    /// and the spell resistance to 140.
    /// </summary>
    [Fact]
    public void Raising_pairs_each_field_with_its_own_modifier_and_passes_the_rest_through()
    {
        var d = new ZuBattleData
        {
            AttackType = ZuBattleDamgeType.WindDamage,
            SpellDefense = 100,
            PhyDodgeScore = 100,
            SpellDodgeScore = 100,
            PhyResistCriticalScore = 100,
            SpellResistCriticalScore = 100,
            BallisticSpeed = 100,
            BiteResistant = 100,
            IgnoreDefense = 100,
            PhyDmgMitigate = 100,
            AddAtkDmgNum = 100,
            InitBallisticNum = 100,
            SlayRate = 1.5f,
            IsMustCritical = true,
        };
        // The last two ratios, for maximum HP and gun damage, must leave every field asserted
        // below as it is; 9000 would turn 100 into about 190 if one leaked in.
        var c = new NetAlterAttributeCoefficient
        {
            AlterMagDefense = 1000,
            AlterPhyDodgeScore = 2000,
            AlterMagDodgeScore = 3000,
            AlterResistCriticalScore = 4000,
            AlterBallisticSpeed = 5000,
            AlterMaxHp = 9000,
            AlterAddGunDmgRatio = 9000,
        };

        var r = d * c;

        // 1 + 2000 ratio is 1.2000000477 in single precision, so 100 rounds up to 121.
        Assert.Equal(
            (110L, 121, 130, 140, 140, 150),
            (
                r.SpellDefense,
                r.PhyDodgeScore,
                r.SpellDodgeScore,
                r.PhyResistCriticalScore,
                r.SpellResistCriticalScore,
                r.BallisticSpeed
            )
        );
        // These fields have no modifier in this operator, so they keep their value exactly, as do
        // the type, the rate and the flag below.
        Assert.Equal(
            (100, 100, 100, 100, 100),
            (r.BiteResistant, r.IgnoreDefense, r.PhyDmgMitigate, r.AddAtkDmgNum, r.InitBallisticNum)
        );
        Assert.Equal((ZuBattleDamgeType.WindDamage, 1.5f, true), (r.AttackType, r.SlayRate, r.IsMustCritical));
    }

    /// <summary>
    /// With a coefficient, `-` multiplies by 1 - ratio / 10000 and stops at zero. PhysicalDefense
    /// and SpellDefense are both 64-bit and start equal, yet differ by one at the end, so the width
    /// cannot be guessed from the field's type.
    /// </summary>
    [Fact]
    public void Lowering_clamps_at_zero_and_mixes_widths_by_field()
    {
        var d = new ZuBattleData
        {
            HitScore = 10,
            MaxAttackDamage = 10,
            BlockScore = 10,
            PhysicalDefense = NotSingle,
            SpellDefense = NotSingle,
            MinAttackDamage = 500,
            CriticalScore = 500,
        };
        // The ratios cover the cases around the clamp: 10000 lands exactly on zero, 15000 would
        // pass it, and -10000 gives a factor of 1 + 1 = 2.
        var c = new NetAlterAttributeCoefficient
        {
            AlterHitScore = 2500,
            AlterMaxAttack = 2500,
            AlterBlockScore = -10000,
            AlterMinAttack = 15000,
            AlterCriticalScore = 10000,
        };

        var r = d - c;

        Assert.Equal(8, r.HitScore); // 7.5 up
        Assert.Equal(7, r.MaxAttackDamage); // 7.5 truncated
        Assert.Equal(20, r.BlockScore); // a negative ratio raises
        Assert.Equal(NotSingle - 1, r.PhysicalDefense); // formed in single precision
        Assert.Equal(NotSingle, r.SpellDefense); // formed in double precision
        Assert.Equal(0, r.MinAttackDamage); // 1 - 1.5 clamps to 0, never negative
        Assert.Equal(0, r.CriticalScore);
    }

    /// <summary>
    /// The sum is not symmetric: swapping a and b would change the type and the flags. IsMustSlay
    /// is set only on the right and is lost, so flags are not merged with a logical or.
    /// </summary>
    [Fact]
    public void Adding_records_sums_every_number_and_keeps_the_left_type_and_flags()
    {
        // Two halves of 5,000,000,000 exceed the 32-bit range, so the sum holds only if the field
        // is added as a 64-bit number.
        var a = new ZuBattleData
        {
            AttackType = ZuBattleDamgeType.MagicDamage,
            IsMustHit = true,
            MaxAttackDamage = 5_000_000_000,
            HitScore = 1,
            SlayMultiple = 0.25f,
            AddAtkDmgNum = 3,
        };
        var b = new ZuBattleData
        {
            AttackType = ZuBattleDamgeType.Cure,
            IsMustSlay = true,
            MaxAttackDamage = 5_000_000_000,
            HitScore = 2,
            SlayMultiple = 0.5f,
            AddAtkDmgNum = 4,
        };

        var r = a + b;

        Assert.Equal(10_000_000_000, r.MaxAttackDamage);
        Assert.Equal((3, 0.75f, 7), (r.HitScore, r.SlayMultiple, r.AddAtkDmgNum));
        Assert.Equal((ZuBattleDamgeType.MagicDamage, true, false), (r.AttackType, r.IsMustHit, r.IsMustSlay));
    }

    /// <summary>
    /// The extension's dodge, attack and HP values are set to 500 to prove that this operator
    /// ignores them. The dodge and attack values act on a coefficient instead, when the extension
    /// is added to that.
    /// </summary>
    [Fact]
    public void An_extension_adds_only_hit_score_and_mp_regeneration()
    {
        var d = new ZuBattleData
        {
            HitScore = 10,
            MpReply = 20,
            PhyDodgeScore = 30,
        };
        var e = new NetExtendAttribute
        {
            ExtendHitScore = 1,
            ExtendMpReply = 2,
            ExtendDodgeScore = 500,
            ExtendPyhAttack = 500,
            ExtendInitHp = 500,
        };

        var r = d + e;

        Assert.Equal((11, 22, 30, 0L), (r.HitScore, r.MpReply, r.PhyDodgeScore, r.MaxAttackDamage));
    }

    /// <summary>
    /// With a skill block the factor is ratio / 10000, without the 1 that a plain coefficient adds.
    /// A ratio of zero therefore clears the field instead of keeping it: 40 x 0.25 leaves 10
    /// physical defence, and SpellDefense, with no ratio, drops to 0. HitScore lies outside the
    /// operator and stays 9.
    /// </summary>
    [Fact]
    public void A_skill_block_takes_pure_shares_of_defences_and_attack_damage()
    {
        var d = new ZuBattleData
        {
            PhysicalDefense = 40,
            SpellDefense = 40,
            MinAttackDamage = 7,
            MaxAttackDamage = 7,
            HitScore = 9,
        };
        var half = new NetSkillBasicAttribute
        {
            AlterAttribute = new() { AlterMaxAttack = 5000, AlterPhyDefense = 2500 },
        };

        var scaled = d * half;
        // A default block has only zero ratios, so it wipes defences and attack damage; it is not
        // a neutral operand.
        var zeroed = d * default(NetSkillBasicAttribute);

        // MaxAttackDamage is 7 x 0.5 = 3.5 and comes out as 4, so this operator does not truncate
        // the field as the plain coefficient does.
        Assert.Equal(
            (10L, 0L, 0L, 4L, 9),
            (
                scaled.PhysicalDefense,
                scaled.SpellDefense,
                scaled.MinAttackDamage,
                scaled.MaxAttackDamage,
                scaled.HitScore
            )
        );
        Assert.Equal(
            (0L, 0L, 0L, 0L, 9),
            (
                zeroed.PhysicalDefense,
                zeroed.SpellDefense,
                zeroed.MinAttackDamage,
                zeroed.MaxAttackDamage,
                zeroed.HitScore
            )
        );
    }
}
