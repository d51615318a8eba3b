/*
 * Pins the mapping between attribute ids and the fields of the attribute records, as TryAdd and
 * TryRead apply it. Each test fills a record, adds or reads by id, and compares the plain fields,
 * so a wrong entry in a table shows as a wrong number. Both methods return whether the id belongs
 * to that record, and the same id may be accepted by one and refused by the other.
 */
using Morwen.Runtime.Battle.Attributes;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Tests.Battle.Attributes;

/// <summary>Which field each attribute id reads and adds to.</summary>
public class AttributeFieldsTests
{
    [Fact]
    public void Ids_that_add_to_two_fields_read_back_one_of_them()
    {
        var d = default(ZuBattleData);
        // Five billion does not fit in 32 bits, so this also proves that the attack fields hold
        // 64-bit values.
        Assert.True(NetAttributeFields.TryAdd(ref d, Id.AttackPhyDamage, 5_000_000_000));
        Assert.True(NetAttributeFields.TryAdd(ref d, Id.Defense, 7));
        Assert.True(NetAttributeFields.TryAdd(ref d, Id.DodgeScore, 3));
        Assert.True(NetAttributeFields.TryAdd(ref d, Id.LowerAttackDamage, 4));

        Assert.Equal(
            (5_000_000_000, 5_000_000_000, 7L, 7L, 3, 3, 4),
            (
                d.MinAttackDamage,
                d.MaxAttackDamage,
                d.PhysicalDefense,
                d.SpellDefense,
                d.PhyDodgeScore,
                d.SpellDodgeScore,
                d.LowerAttackDamage
            )
        );
        // After the add both fields of a pair are equal, so one of each is changed to tell which
        // is read. Attack gives 9, the changed maximum, and dodge gives 3, the untouched physical
        // score.
        d.MaxAttackDamage = 9;
        d.SpellDodgeScore = 8;
        Assert.True(NetAttributeFields.TryRead(d, Id.AttackPhyDamage, out var attack));
        Assert.True(NetAttributeFields.TryRead(d, Id.DodgeScore, out var dodge));
        Assert.Equal((9L, 3L), (attack, dodge));
    }

    [Fact]
    public void A_32_bit_field_takes_the_low_32_bits_of_what_is_added()
    {
        var d = new ZuBattleData { HitScore = 1 };

        // The amount is 2^32 + 5. Its low 32 bits are 5, so the score goes from 1 to 6, with no
        // clamping and no overflow exception.
        NetAttributeFields.TryAdd(ref d, Id.HitScore, 0x1_0000_0005);

        Assert.Equal(6, d.HitScore);
    }

    [Fact]
    public void Coefficient_ids_follow_their_table_and_gun_ratios_reach_both_kinds()
    {
        var a = default(NetAlterAttributeCoefficient);
        var ae = default(NetAlterElementsCoefficient);
        foreach (
            var id in new[]
            {
                Id.AlterPhyAttack,
                Id.AlterDefense,
                Id.AlterAddGunDmgRatio,
                Id.AlterIceAtk,
                Id.AlterElementsAtk,
            }
        )
        {
            // Every id is offered to both records and the result is ignored, because some ids
            // belong to only one of them.
            NetAttributeFields.TryAdd(ref a, id, 10);
            NetAttributeFields.TryAdd(ref ae, id, 10);
        }

        // The attack id fills maximum and minimum, and the defense id fills magic and physical. A
        // value of 10 rather than 20 shows that no other id in the list adds to the same field.
        Assert.Equal(
            (10, 10, 10, 10, 10),
            (a.AlterMaxAttack, a.AlterMinAttack, a.AlterMagDefense, a.AlterPhyDefense, a.AlterAddGunDmgRatio)
        );
        // Metal attack stays 0, so the general elements id adds to its own field and does not
        // spread over the single elements.
        Assert.Equal((10, 10, 10, 0), (ae.AlterAddGunDmgRatio, ae.AlterIceAtk, ae.AlterElementsAtk, ae.AlterMetalAtk));
        // The gun ratio is read from the attribute coefficients only.
        Assert.False(NetAttributeFields.TryRead(ae, Id.AlterAddGunDmgRatio, out _));
        Assert.True(NetAttributeFields.TryRead(ae, Id.AlterIceAtk, out var ice));
        Assert.Equal(10, ice);
    }

    [Fact]
    public void Bullet_speed_ratio_is_read_but_never_added()
    {
        var a = new NetAlterAttributeCoefficient { AlterBallisticSpeed = 4 };

        // The refused add must also leave the field alone, which is why the read still gives 4 and
        // not 14.
        Assert.False(NetAttributeFields.TryAdd(ref a, Id.AlterBallisticSpeed, 10));
        Assert.True(NetAttributeFields.TryRead(a, Id.AlterBallisticSpeed, out var read));
        Assert.Equal(4, read);
    }

    [Theory]
    [InlineData(Id.ElementsMitigate, 1)]
    [InlineData(Id.FlameAtk, 2)]
    [InlineData(Id.ChaosDef, 3)]
    public void Element_ids_read_the_fields_of_their_name(Id id, int expected)
    {
        // Each field holds a different number, so an id wired to a neighbouring field would fail.
        var e = new NetElementsData
        {
            ElementsMitigate = 1,
            FlameAtk = 2,
            ChaosDef = 3,
        };

        Assert.True(NetAttributeFields.TryRead(e, id, out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(Id.None)]
    [InlineData(Id.AttackRadius)]
    [InlineData(Id.ChaosDefMaxValue)]
    [InlineData(Id.AttackInt)]
    [InlineData(Id.InitPower)]
    public void Ids_outside_a_records_table_read_zero_and_add_nothing(Id id)
    {
        // Both records start with a nonzero value, so a refused add that still wrote to one of
        // these fields would be noticed. ChaosDefMaxValue is a field of the elements record, yet
        // adding by its id is refused.
        var d = new ZuBattleData { HitScore = 1 };
        var e = new NetElementsData { ChaosDefMaxValue = 1 };

        Assert.False(NetAttributeFields.TryRead(d, id, out var read));
        Assert.False(NetAttributeFields.TryAdd(ref d, id, 5));
        Assert.False(NetAttributeFields.TryAdd(ref e, id, 5));
        // A failed read sets its output to zero, so a caller that ignores the result gets 0.
        Assert.Equal((0L, 1, 1), (read, d.HitScore, e.ChaosDefMaxValue));
    }

    [Fact]
    public void Basic_values_are_read_by_id()
    {
        // The operator sums field by field, so brains become 3 + 10 = 13. Power and agility hold
        // other numbers, which exposes a read of the wrong field.
        var b =
            new NetBasicAttributeValue
            {
                InitPower = 1,
                InitAgility = 2,
                InitBrains = 3,
            } + new NetBasicAttributeValue { InitBrains = 10 };

        Assert.True(NetAttributeFields.TryRead(b, Id.InitBrains, out var brains));
        Assert.Equal(13, brains);
    }
}
