/*
 * Checks healing, true damage and the ways a unit dies, on units that LifeWorld spawns with real
 * attribute and life components. A test sets hp, calls the life component, then reads hp, IsDie
 * and the hit texts the world collected. Heal and Block build the input for the two heal routes:
 * DisposeCure only works out the result, while DoCure also applies it. Where a random draw decides
 * the outcome, Reseed has to run after the spawns, because they take draws of their own.
 * ExpressionProbe is added to a unit as a component to record the order of expression calls.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Battle.Damage;
using static Morwen.Tests.Battle.Life.LifeWorld;

namespace Morwen.Tests.Battle.Life;

public sealed class HealAndDeathTests : IDisposable
{
    /// <summary>
    /// These are ids in the constant table, not the caps themselves; each test puts the value it
    /// wants under them, and an id left out reads as null.
    /// </summary>
    private const int CriticalCap = 3034;
    private const int HealBonusCap = 4034;

    private readonly LifeWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A heal of half the healer's attack, 30 flat, a quarter of the attack again and half its ice attack.
    /// </summary>
    private static NetCombatBasicParam Heal(NetUnit healer)
    {
        // AlterDamage, AlterMaxAttack and AlterIceAtk are ratios in ten-thousandths, so 5000 is a
        // half and 2500 a quarter, while AttributeDamage is plain points.
        var heal = new NetCombatBasicParam
        {
            unit = healer,
            skillId = 4,
            damageDecay = 1f,
            skillBasicParam = new NetSkillBasicParam { AlterDamage = 5000 },
        };
        heal.skillBasicParam.ExtraBasicAttribute.AttributeDamage = 30;
        heal.skillBasicParam.ExtraBasicAttribute.AlterAttribute.AlterMaxAttack = 2500;
        heal.skillBasicParam.ExtraBasicAttribute.AlterElementsAttribute.AlterIceAtk = 5000;
        return heal;
    }

    /// <summary>
    /// DisposeCure takes a Param and DoCure the bare source, so this wraps the same heal for the
    /// first route.
    /// </summary>
    private static NetBattleDamage.Param Block(NetCombatBasicParam source)
    {
        var block = new NetBattleDamage.Param();
        block.OnSettingCombatBasic(source);
        return block;
    }

    [Theory]
    // Healer's critical score: the amount healed.
    // Basic heal: trunc(0.5 x 1000) + 30 + ceil(0.25 x 1000) + ceil(0.5 x 101) = 500 + 30 + 250 + 51 = 831.
    [InlineData(0, 831)] // critical only on a draw of exactly 0
    [InlineData(10000, 997)] // always critical; bonus 5000 capped at 2000: 831 + trunc(0.2 x 831) = 997
    public void A_heal_resolves_from_the_healers_values_and_may_be_critical(int criticalScore, long healed)
    {
        // A cap of 10000 lets the second row's full score through, which makes its critical
        // certain.
        world.Constants[CriticalCap] = 10000;
        world.Constants[HealBonusCap] = 2000;
        var table = ElementDamageTests.AttackTable(1000).Set(11010014, criticalScore).Set(11010021, 5000);
        var healer = world.Spawn(1, location: 1, table: table);
        // The odd value matters: half of 101 is 50.5, so only rounding up gives the 51 in the sum
        // above.
        Entity(healer).ElementsAttribute = new NetElementsData { IceAtk = 101 };
        var patient = world.Spawn(2, maxHp: 5000);
        // Leaves room below the maximum of 5000, so that neither 831 nor 997 is cut off.
        patient.Hp = 100;
        world.Reseed();
        // Proves that this seed's first draw is not 0; otherwise the score of 0 would be critical
        // and 831 would be wrong.
        if (criticalScore == 0)
            Assert.NotEqual(0, world.Draws.Range(0, 10000));

        var result = NetBattleDamage.DisposeCure(Block(Heal(healer)), patient);
        Assert.Equal(
            (healed, criticalScore > 0, healer, 4),
            (result.Damage, result.IsCritical, result.unit, result.SkillId)
        );

        // Rewinds the draws so that DoCure rolls the same critical result DisposeCure did.
        world.Reseed();
        LifeWorld.Life(patient).DoCure(Heal(healer));

        // Adding the heal once to 100 also shows that the DisposeCure call above left hp alone.
        Assert.Equal(100 + healed, patient.Hp);
        Assert.Contains(world.Texts, t => t.NetId == 2 && t.Text == $"+{healed}" && t.Kind == ZuHitDisplayKind.Heal);
    }

    [Theory]
    // damage, immune to damage, hp after, survived
    [InlineData(-300L, false, 700L, true)] // the amount's size, whatever its sign
    [InlineData(300L, true, 1000L, false)] // refused, with no text
    [InlineData(long.MinValue, false, 0L, false)] // no positive twin: counts as the largest, and kills
    public void True_damage_takes_the_amounts_size_unless_the_unit_ignores_damage(
        long damage,
        bool immune,
        long hpAfter,
        bool survived
    )
    {
        var attacker = world.Spawn(1, location: 1);
        var unit = world.Spawn(2);
        Entity(unit).IgnoreDamage = immune ? 1 : 0;

        // The return value is true only when the damage landed and the unit lived, so both the
        // refused hit and the fatal one give false.
        var ok = LifeWorld.Life(unit).DoRealHurt(attacker, damage, 7, 9);

        Assert.Equal(survived, ok);
        Assert.Equal(hpAfter, unit.Hp);
        Assert.Equal(hpAfter == 0, LifeWorld.Life(unit).IsDie);
        if (immune)
            Assert.Empty(world.Texts);
    }

    [Fact]
    public void Dead_units_are_not_healed()
    {
        var healer = world.Spawn(1, location: 1, table: ElementDamageTests.AttackTable(1000));
        var patient = world.Spawn(2);
        LifeWorld.Life(patient).GoToDeath(null);

        var result = NetBattleDamage.DisposeCure(Block(Heal(healer)), patient);
        LifeWorld.Life(patient).DoCure(Heal(healer));
        LifeWorld.Life(patient).DoCure(healer, 50);

        // The result for a dead patient is empty, without even the healer, rather than a heal of 0
        // from that healer.
        Assert.Equal((0L, (NetUnit?)null), (result.Damage, result.unit));
        Assert.Equal(0, patient.Hp);
        Assert.Empty(world.Texts);
    }

    [Fact]
    public void An_instant_kill_bans_all_shows_the_hp_taken_and_plays_its_expression_after_death()
    {
        var killer = world.Spawn(1, location: 1);
        var unit = world.Spawn(2);
        // Below the maximum of 1000, so the text "-640" can only come from the hp held at that
        // moment.
        unit.Hp = 640;
        // Gives the killer a lock on its victim, so that the check below can see death clear it.
        killer.CurrentLockTarget = unit;
        var player = unit.AddCustomComponent<ExpressionProbe>()!;

        LifeWorld.Life(unit).OnBeKill(77, 500, killer);

        Assert.True(unit.GetBeBanType(ZuEBanType.All));
        Assert.Equal((2L, "-640", ZuHitDisplayKind.CriticalDamage), Assert.Single(world.Texts));
        Assert.True(LifeWorld.Life(unit).IsDie);
        Assert.Equal(0, unit.Hp);
        Assert.Null(killer.CurrentLockTarget);
        // The order is the point: death unloads expressions, so the kill's own expression 77 has
        // to be loaded afterwards.
        Assert.Equal(["unload", "load 77"], player.Calls);
    }

    [Fact]
    public void A_unit_killed_by_a_hit_keeps_its_attack_point_where_it_fell()
    {
        var killer = world.Spawn(1, location: 1);
        var unit = world.Spawn(2);
        unit.SetNetPosition(new Vector3(5, 7, 0));
        unit.RendererTransform!.FindChild(NetUnit.AttackName)!.LocalPosition = new Vector3(0, 1.5f, 0);

        // The hit takes hp to 0 before death is settled, so death must read the anchor itself.
        LifeWorld.Life(unit).DoNewRealHurt(killer);
        // Moves the unit after death. An attack point that still followed it would read (-3, 1.5,
        // 0) instead of the expected 7 + 1.5 = 8.5 above x = 5.
        unit.SetNetPosition(new Vector3(-3, 0, 0));

        Assert.True(LifeWorld.Life(unit).IsDie);
        Assert.Equal(new Vector3(5, 8.5f, 0), unit.AttackPosition);
    }

    [Fact]
    public void A_magic_death_sends_the_hp_it_took_under_the_origin_skill()
    {
        var samples = new List<ZuBattleStatistical>();
        Action<ZuBattleStatistical> listener = samples.Add;
        Runtime.Core.Events.NetEventDispatcher.AddListener(
            Runtime.Core.Events.NetEventType.BattleInjuryNotice,
            listener
        );
        var killer = world.Spawn(1, location: 1);
        var unit = world.Spawn(2);
        unit.Hp = 300;

        LifeWorld.Life(unit).DoDeath(8, 12, killer);

        var sample = Assert.Single(samples);
        // The sample carries the dying unit's id, not the killer's. The second argument, 12,
        // arrives as the origin skill while SkillId stays 0, and 300 is the hp held before death.
        Assert.Equal((2L, 0, 12L, 300L), (sample.Guid, sample.SkillId, sample.OriginSkillId, sample.Damage));
        Assert.Same(killer, unit.BeAtkObj);
        Assert.True(LifeWorld.Life(unit).IsDie);
    }
}

/// <summary>Records what the life component asks of the unit's expression player.</summary>
public sealed class ExpressionProbe : NetCustomBase, IUnitExpressionPlayer
{
    /// <summary>
    /// One list for the three methods, so a test can compare the order of calls across them.
    /// </summary>
    public readonly List<string> Calls = [];

    public void UnloadAll() => Calls.Add("unload");

    public void LoadExpression(long expressionId) => Calls.Add($"load {expressionId}");

    public void UnLoadExpression(long expressionId) => Calls.Add($"unload {expressionId}");
}
