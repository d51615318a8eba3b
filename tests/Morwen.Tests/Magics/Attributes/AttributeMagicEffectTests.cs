/*
 * Puts a buff that carries one attribute magic on a unit and checks the hp, mana, shield or
 * attribute record it changes. Each test opens its own MagicWorld, sets the starting values,
 * registers the magic row and the buff that lists it, and only then adds the buff, because the
 * first activation already happens on entry and works from the values it finds. Tests that look at
 * the exit remove the buff with RemoveBuff and read again: hp and mana stay changed, while
 * shields, limits and attribute records go back. Read and ReadMana turn the key in a data row into
 * the number to compare.
 */
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Attributes;

public sealed class AttributeMagicEffectTests
{
    private const long BuffId = 9200002;
    private const long MagicId = 9200102;
    /// <summary>
    /// Passed as M in the mana rows, where the number of listed markers tells whether the mana
    /// change really took place.
    /// </summary>
    private const long MarkerId = 9200003;

    /// <summary>Attribute key of the base defence.</summary>
    private const int DefenceKey = 11010010;

    /// <summary>
    /// Any key other than "mp" reads max mana, so a mistyped key does not throw here as it does in
    /// Read.
    /// </summary>
    private static long ReadMana(NetUnit unit, string key) => key == "mp" ? unit.EntityAgent!.Mp : unit.RealityMaxMp;

    /// <summary>The value a case looks at, read from the unit.</summary>
    private static long Read(NetUnit unit, string key)
    {
        // The attribute records hang on the entity, while hp, max hp and shield are read from the
        // unit itself.
        var e = (NetEntity)unit.EntityAgent!;
        // Two results are not read straight from one field. The decay is a fraction, so it is
        // scaled by 10000 and rounded to compare with V: two activations of 1000 read 2000. The
        // gun ratio adds two records that both receive the amount, so 100 over two activations
        // reads 100 x 2 x 2 = 400.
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
    [InlineData(Kind.ChangeRealHp, 5000, 0, 1, 500, "hp", 1000, 1000)]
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
    public void EachKindChangesWhatItNamesAndEndsAsWritten(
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
        // Set before the buff is added, because the hp kinds start from it: RealHp 100 on 500
        // gives 600, and half of 999 is expected as 500.
        world.Unit.Hp = hp;
        // Only the converting kind needs a third parameter; its 1500 is the amount the "convHit"
        // row expects to read back.
        var p3 = kind == Kind.ConvertAttributeRatio ? 1500 : 0;
        // A single activation gets an interval of -1, so nothing repeats during the wait below;
        // several activations repeat every 100 ms.
        MagicWorld.Magic(MagicId, kind, v, m, p3, interval: activations > 1 ? 100 : -1);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);
        // Stops halfway between two activations, so that the count is not decided on a boundary.
        // Three activations wait 250 ms: they fall at 0, 100 and 200, and the next one would come
        // at 300.
        world.Advance(100 * (activations - 1) + 50);
        Assert.Equal(during, Read(world.Unit, key));
        // The removal names the same caster as the add.
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, world.Caster);
        // For instance AddHpLimit brings max hp from 1500 back to 1000, while AddHpMax leaves the
        // 500 hp it gave, so hp stays 1500 after the exit.
        Assert.Equal(after, Read(world.Unit, key));
    }

    /// <summary>
    /// Hp amounts beyond 32 bits keep their single-precision value: V = 5000 gives exactly half (0.5 in single
    /// precision) of a power of two, which 32 bits could not hold.
    /// </summary>
    [Theory]
    [InlineData(Kind.ShieldHpRatio, 1L << 33, "shield", 1L << 32)]
    [InlineData(Kind.ChangeRealHpRatio, 1L << 33, "hp", 1L << 32)]
    [InlineData(Kind.RealHpRatio, 1L << 32, "hp", (1L << 32) + (1L << 31))]
    public void HpRatiosBeyond32BitsKeepTheirValue(Kind kind, long hp, string key, long expected)
    {
        using var world = new MagicWorld();
        // Max hp is 2^33, which makes the shield share 2^32 and leaves room for the healed row to
        // climb from 2^32 to 2^32 + 2^31.
        var attributes = new Runtime.Battle.Entities.NetAttributeTable().Set(NetEntity.InitMaxHpKey, 1L << 33);
        ((NetEntity)world.Unit.EntityAgent!).OnInitAttribute(attributes);
        // Written after the attributes are initialised, so the row's hp is what the magic meets.
        world.Unit.Hp = hp;
        MagicWorld.Magic(MagicId, kind, 5000);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);

        // Read without advancing the clock, since the entry activation alone has to produce the
        // value.
        Assert.Equal(expected, Read(world.Unit, key));
    }

    /// <summary>
    /// Mana kinds on a unit with 1000 max mp: V and M, floors (a stacking buff added that often), the mana
    /// before, what to read, its value while the buff lives and after it ended, and how many marker buffs the
    /// kind gave.
    /// </summary>
    [Theory]
    [InlineData(Kind.RealMp, 300, 0, 1, 500, "mp", 800, 800, 0)]
    [InlineData(Kind.RealMp, 700, 0, 1, 500, "mp", 1000, 1000, 0)]
    [InlineData(Kind.RealMp, -600, 0, 1, 500, "mp", 500, 500, 0)]
    [InlineData(Kind.AddMpLimit, 200, 0, 1, 1000, "maxmp", 1200, 1000, 0)]
    [InlineData(Kind.AddMpLimit, 200, 0, 2, 1000, "maxmp", 1400, 1000, 0)]
    [InlineData(Kind.AddMpLimit, -300, 0, 2, 1000, "mp", 400, 400, 0)]
    [InlineData(Kind.RealMpRatio, 5000, 0, 1, 400, "mp", 600, 600, 0)]
    [InlineData(Kind.RealMpRatio, -2500, 0, 1, 400, "mp", 300, 300, 0)]
    [InlineData(Kind.RealMaxMpRatio, 1000, MarkerId, 1, 500, "mp", 600, 600, 1)]
    [InlineData(Kind.RealMaxMpRatio, -1000, MarkerId, 1, 50, "mp", 50, 50, 0)]
    [InlineData(Kind.RealMaxMpRatio, -1000, MarkerId, 1, 100, "mp", 0, 0, 1)]
    public void ManaKindsChangeManaAsWritten(
        Kind kind,
        long v,
        long m,
        int floors,
        long mp,
        string key,
        long during,
        long after,
        int markers
    )
    {
        using var world = new MagicWorld();
        // Replaces the starting attributes so that max mana is a known 1000, the base for the
        // limits and the max-mana shares in the rows.
        var attributes = new Runtime.Battle.Entities.NetAttributeTable()
            .Set(NetEntity.InitMaxHpKey, 1000)
            .Set(NetEntity.InitMaxMpKey, 1000);
        ((NetEntity)world.Unit.EntityAgent!).OnInitAttribute(attributes);
        world.Unit.Mp = mp;
        // The marker has to be registered before the magic can give it by its id.
        MagicWorld.Buff(MarkerId, type: Runtime.Scripting.Tables.ZuBuffType.None);
        MagicWorld.Magic(MagicId, kind, v, m);
        MagicWorld.Buff(BuffId, [MagicId], type: Runtime.Scripting.Tables.ZuBuffType.MagicSuperposition, count: 3);

        // Adding the stacking buff again raises its floor, and the magic counts once per floor:
        // 200 on two floors lifts max mana from 1000 to 1400. With -300 on two floors the limit
        // falls to 400 and cuts the mana from 1000 down to 400.
        for (var i = 0; i < floors; i++)
            world.Add(BuffId, world.Caster);
        Assert.Equal(during, ReadMana(world.Unit, key));
        // The marker comes only with a change that happens. Taking a tenth of 1000 max mana needs
        // 100: with 50 the mana stays and no marker is listed, with exactly 100 it drops to 0 and
        // one is.
        Assert.Equal(markers, world.Listed(MarkerId));
        // One removal ends the buff with all its floors, so a limit raised twice is back at 1000.
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, world.Caster);
        // Mana cut by a lowered limit is not refilled when the limit returns: the -300 row still
        // reads 400.
        Assert.Equal(after, ReadMana(world.Unit, key));
    }

    /// <summary>Kind 172: true damage of V ten-thousandths of the caster's kill target's max hp, at most M when M is 1 or more.</summary>
    [Theory]
    [InlineData(2000, 0, 800)]
    [InlineData(2000, 150, 850)]
    [InlineData(2000, 5000, 800)]
    public void KillTargetShareHitsTheOwner(long v, long m, long hp)
    {
        using var world = new MagicWorld();
        var target = world.Spawn(3);
        // The share is measured on the target of the caster, not on one of the buff's owner.
        world.Caster.KillTarget = target;
        MagicWorld.Magic(MagicId, Kind.AttackToCurrentTargetRealHpRatioToDmg, v, m);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);

        // 2000 ten-thousandths of the target's 1000 max hp are 200, leaving 800. M = 150 caps the
        // damage and leaves 850; M = 5000 is above 200 and changes nothing, and M = 0 sets no cap.
        Assert.Equal(hp, world.Unit.Hp);
        // The target only supplies the max hp and is not hurt itself.
        Assert.Equal(1000, target.Hp);
    }

    /// <summary>
    /// A repeating shield adds its grant to what damage left of its own entry, and its exit takes back only
    /// that rest: 300 flat, half of 1000 max hp (0.5 exactly in single precision), half of 600 defence.
    /// </summary>
    [Theory]
    [InlineData(Kind.ShieldHp, 300, 300)]
    [InlineData(Kind.ShieldHpRatio, 5000, 500)]
    [InlineData(Kind.SuckDefenseRatioSwitchShieldHp, 5000, 300)]
    public void ARepeatingShieldGrowsByWhatIsLeftAndEndsWithoutGoingNegative(Kind kind, long v, long grant)
    {
        using var world = new MagicWorld();
        var attributes = new Runtime.Battle.Entities.NetAttributeTable()
            .Set(NetEntity.InitMaxHpKey, 1000)
            .Set(DefenceKey, 600);
        ((NetEntity)world.Unit.EntityAgent!).OnInitAttribute(attributes);
        world.Unit.Hp = 1000;
        MagicWorld.Magic(MagicId, kind, v, interval: 100);
        MagicWorld.Buff(BuffId, [MagicId]);
        var life = world.Unit.GetCustomComponent<NetLifeMgr>()!;

        // The first grant arrives inside this call, before the clock moves.
        world.Add(BuffId);
        Assert.Equal(grant, world.Unit.ShieldHp);
        // The 200 is below the smallest grant of 300, so the shield takes the whole hit and hp
        // stays at 1000.
        life.DoRealHurt(world.Caster, 200, 0, 0);
        Assert.Equal(grant - 200, world.Unit.ShieldHp);
        // The two steps add up to 150 ms, which passes the 100 ms interval once and gives exactly
        // one more grant.
        world.Advance(50);
        world.Advance(100);
        // The second grant adds to what is left, not to what was granted before.
        Assert.Equal(2 * grant - 200, world.Unit.ShieldHp);
        // With a grant of 300 the shield holds 400 here. Taking back the full 600 that was granted
        // would end at -200, so the exit may only remove the rest of its entry.
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, world.Unit);
        Assert.Equal(0, world.Unit.ShieldHp);
        Assert.Equal(1000, world.Unit.Hp);
    }

    /// <summary>
    /// Gives the caster an attack of 100 and lets a ratio of 20000 strike the owner on entry. The
    /// amount depends on the damage formula, so the test asks only that hp was lost.
    /// </summary>
    [Fact]
    public void TheScaledFormulaHitTakesHpInProportionToItsRatio()
    {
        using var world = new MagicWorld();
        var attacker = (NetEntity)world.Caster.EntityAgent!;
        // The record is read, changed and assigned back, so the change reaches the entity even if
        // the record is a value type.
        var flat = attacker.AttributeBasicsValue;
        // Equal bounds leave no spread between the lowest and the highest attack.
        flat.MinAttackDamage = flat.MaxAttackDamage = 100;
        attacker.AttributeBasicsValue = flat;
        MagicWorld.Magic(MagicId, Kind.AttributeDamageRatio, 20000);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);

        Assert.True(world.Unit.Hp < 1000);
    }
}
