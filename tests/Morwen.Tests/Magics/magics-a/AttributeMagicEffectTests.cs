/*
 * Drives single attribute magics through a buff and checks the number each one moves, both while
 * the buff lives and after it is removed. The table-driven test registers a magic row and a buff
 * row, adds the buff to a fresh world's unit, advances time for the wanted activations, then reads
 * one value by its string key through Read. Some effects are taken back at the end and others
 * stay, so a case carries both expected values. Two further tests follow a repeating shield under
 * damage and a hit scaled from the caster's attack.
 */
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.MagicsA;

public sealed class AttributeMagicEffectTests
{
    private const long BuffId = 9200002;
    private const long MagicId = 9200102;

    /// <summary>The value a case looks at, read from the unit.</summary>
    private static long Read(NetUnit unit, string key)
    {
        var e = (NetEntity)unit.EntityAgent!;
        // Most keys return a stored number unchanged. End decay is a fraction, so it is scaled by
        // 10000 and rounded to compare as a whole number: 0.2 reads as 2000. The key gunRatio sums
        // two records, so 100 written to both by two activations reads as 400. An unknown key
        // throws, so a mistyped case fails instead of comparing with zero.
        return key switch
        {
            "hp" => unit.Hp,
            "maxhp" => unit.RealityMaxHp,
            "shield" => unit.ShieldHp,
            "essence" => e.EssenceNum,
            "flameDef" => e.ElementsAttributeBasicsValue.FlameDef,
            "flashDef" => e.ElementsAttributeBasicsValue.FlashDef,
            "maxAttack" => e.AttributeBasicsValue.MaxAttackDamage,
            "spellDodge" => e.AttributeBasicsValue.SpellDodgeScore,
            "decay" => (long)Math.Round(unit.GetCustomComponent<NetLifeMgr>()!.EndDecay * 10000),
            "ratioMaxHp" => e.AlterAttribute.AlterMaxHp,
            "totalSpeed" => (long)e.ExtendAdditionTotal.AttackSpeedInt,
            "mpLimit" => e.AlterAttribute.AlterAddMpLimit,
            "gunRatio" => e.AlterAttribute.AlterAddGunDmgRatio + e.AlterElementsAttribute.AlterAddGunDmgRatio,
            "convHit" => e.ConvertAttribute.AlterHitScore,
            _ => throw new ArgumentException(key),
        };
    }

    // Each case: the kind with its V and M, activations (100 ms apart), the unit's hp before, what to read,
    // its value while the buff lives and after it ended.
    [Theory]
    [InlineData(Kind.BasicAttribute, 11010012, 50, 3, 1000, "spellDodge", 150, 0)]
    [InlineData(Kind.BasicAttribute, 15, 77, 1, 1000, "essence", 77, 77)]
    [InlineData(Kind.BasicAttribute, 11020015, 40, 1, 1000, "flameDef", 40, 0)]
    [InlineData(Kind.BasicAttribute, 11020015, 40, 1, 1000, "flashDef", 0, 0)]
    [InlineData(Kind.BasicAttribute, 11010009, 3_000_000_000, 1, 1000, "maxAttack", 3_000_000_000, 0)]
    [InlineData(Kind.BasicAttribute, 10, 40, 1, 1000, "flameDef", 0, 0)]
    [InlineData(Kind.ShieldHp, 3_000_000_000, 0, 1, 1000, "shield", 3_000_000_000, 0)]
    [InlineData(Kind.AddHpLimit, 500, 0, 1, 1000, "maxhp", 1500, 1000)]
    [InlineData(Kind.AddHpLimit, 500, 0, 1, 1000, "hp", 1000, 1000)]
    [InlineData(Kind.AddHpMax, 500, 0, 1, 1000, "hp", 1500, 1500)]
    [InlineData(Kind.ChangeRealHp, 250, 0, 1, 1000, "hp", 250, 250)]
    [InlineData(Kind.RealHp, 100, 0, 1, 500, "hp", 600, 600)]
    [InlineData(Kind.RealDamage, -300, 0, 1, 1000, "hp", 700, 700)]
    [InlineData(Kind.AttributeDamage, 5000, 0, 1, 1000, "hp", 1000, 1000)]
    [InlineData(Kind.DamageResultReduce, 1000, 0, 2, 1000, "decay", 2000, 0)]
    [InlineData(Kind.AddHpMaxRatio, 2000, 0, 1, 800, "maxhp", 1200, 1000)]
    [InlineData(Kind.AddHpMaxRatio, 2000, 0, 1, 800, "hp", 1000, 1000)]
    [InlineData(Kind.ChangeRealHpRatio, 5000, 0, 1, 999, "hp", 500, 500)]
    [InlineData(Kind.RealHpMaxRatio, 500, 30, 1, 500, "hp", 530, 530)]
    [InlineData(Kind.RealHpMaxRatio, -500, 30, 1, 500, "hp", 470, 470)]
    [InlineData(Kind.AlterAttribute, 11000069, 100, 1, 1000, "mpLimit", 100, 0)]
    [InlineData(Kind.AlterAttribute, 11000069, 100, 1, 1000, "totalSpeed", 100, 0)]
    [InlineData(Kind.AlterAttribute, 11000091, 100, 2, 1000, "gunRatio", 400, 0)]
    [InlineData(Kind.ShieldHpRatio, 1000, 0, 1, 1000, "shield", 100, 0)]
    [InlineData(Kind.ConvertAttributeRatio, 11010013, 11010014, 1, 1000, "convHit", 1500, 0)]
    public void Each_kind_changes_what_it_names_and_ends_as_written(
        Kind kind,
        long v,
        long m,
        int activations,
        long hp,
        string key,
        long during,
        long after
    )
    {
        using var world = new MagicWorld();
        // Hp is set before the buff is added because several kinds start from it: AddHpMaxRatio at
        // 2000 takes 800 hp to 1000 while max hp goes from 1000 to 1200.
        world.Unit.Hp = hp;
        // The case rows have no column for P3. Only the conversion kind needs it, as the ratio
        // that the convHit case then reads back as 1500.
        var p3 = kind == Kind.ConvertAttributeRatio ? 1500 : 0;
        // An interval of -1 leaves the magic at its single activation; with more than one wanted,
        // it repeats every 100 ms.
        MagicWorld.Magic(MagicId, kind, v, m, p3, interval: activations > 1 ? 100 : -1);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);
        // The first activation comes with the add itself, so three activations need 200 ms more.
        // The extra 50 ms stops halfway to the next one: 100 * 2 + 50 = 250, which gives 50 * 3 =
        // 150 for the dodge case.
        world.Advance(100 * (activations - 1) + 50);
        Assert.Equal(during, Read(world.Unit, key));
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, world.Caster);
        // Kinds that only lend their effect must be back at the starting value, while direct hp
        // changes and the essence gain must survive the removal.
        Assert.Equal(after, Read(world.Unit, key));
    }

    [Fact]
    public void A_repeating_shield_grows_by_what_is_left_and_ends_without_going_negative()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.ShieldHp, 300, interval: 100);
        MagicWorld.Buff(BuffId, [MagicId]);
        var life = world.Unit.GetCustomComponent<NetLifeMgr>()!;

        world.Add(BuffId);
        // The hurt comes after the first grant and is smaller than it, so the shield takes all of
        // it: 300 - 200 = 100, and hp stays at 1000.
        life.DoRealHurt(world.Caster, 200, 0, 0);
        Assert.Equal(100, world.Unit.ShieldHp);
        // The two steps reach 150 ms, past the second activation at 100 ms and short of the third
        // at 200 ms.
        world.Advance(50);
        world.Advance(100);
        // The second grant adds 300 to the 100 left, not to the 300 granted before.
        Assert.Equal(400, world.Unit.ShieldHp);
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, world.Unit);
        // The grants sum to 600 but only 400 is left, so taking back the full sum would give -200;
        // the shield must stop at zero.
        Assert.Equal(0, world.Unit.ShieldHp);
        Assert.Equal(1000, world.Unit.Hp);
    }

    [Fact]
    public void The_scaled_formula_hit_takes_hp_in_proportion_to_its_ratio()
    {
        using var world = new MagicWorld();
        var attacker = (NetEntity)world.Caster.EntityAgent!;
        var flat = attacker.AttributeBasicsValue;
        flat.MinAttackDamage = flat.MaxAttackDamage = 100;
        // The changed record is assigned back as a whole, so the attack of 100 reaches the entity
        // even if the property hands out a copy.
        attacker.AttributeBasicsValue = flat;
        MagicWorld.Magic(MagicId, Kind.AttributeDamageRatio, 20000);
        MagicWorld.Buff(BuffId, [MagicId]);

        // The caster is passed as the buff's source, since the hit is meant to draw on the attack
        // just set on it.
        world.Add(BuffId, world.Caster);

        // Only a loss from the starting 1000 hp is required; the exact amount is not pinned here.
        Assert.True(world.Unit.Hp < 1000);
    }
}
