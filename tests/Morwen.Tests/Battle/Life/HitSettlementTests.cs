/*
 * Follows damage through the life component: the mana share comes off first, then shields, then
 * hp, and death is settled at the end. Tests that call OnHurt pass a fixed amount, while those
 * that call OnAttack resolve a whole skill hit from the attacker's and defender's attribute
 * tables. A hit takes random draws, so a test with exact numbers reseeds after its spawns and
 * repeats the draws on the world's twin source in the same order. Listeners on NetUnitDispatcher
 * and NetEventDispatcher, which LifeWorld initialises, expose what hp alone does not show: nested
 * hits, the number of deaths, life steal overflow and statistics.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using static Morwen.Tests.Battle.Life.LifeWorld;

namespace Morwen.Tests.Battle.Life;

public sealed class HitSettlementTests : IDisposable
{
    private readonly LifeWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    // damage, total shield, hp: shield and hp after.
    [InlineData(100, 30, 500, 0, 430)]
    [InlineData(20, 30, 500, 10, 500)]
    [InlineData(100, -5, 500, 0, 400)] // a negative shield counts as none
    public void Shields_absorb_before_hp(long damage, long shield, long hp, long shieldAfter, long hpAfter)
    {
        var unit = world.Spawn(1);
        unit.Hp = hp;
        unit.ShieldHp = shield;

        // In the first row the shield takes 30 of the 100 and hp pays the other 70, 500 to 430. In
        // the third, a shield of -5 adds nothing to the damage and is reset to 0.
        LifeWorld.Life(unit).OnHurt(damage);

        Assert.Equal(shieldAfter, unit.ShieldHp);
        Assert.Equal(hpAfter, unit.Hp);
    }

    [Fact]
    public void Per_source_shields_keep_their_remainders_in_order()
    {
        var unit = world.Spawn(1);
        unit.ShieldMap.Add(1, 30);
        unit.ShieldMap.Add(2, 100);

        LifeWorld.Life(unit).OnHurt(50);

        // The first entry keeps 30 - 50 = -20 instead of stopping at 0 or being removed. That
        // shortfall of 20 is what the second entry absorbs, 100 - 20 = 80.
        Assert.Equal(-20, unit.ShieldMap[1]);
        Assert.Equal(80, unit.ShieldMap[2]);
    }

    [Theory]
    // mp before: mp after, damage that reaches the shields. Ratio 5000 of 100 is a share of 50.
    [InlineData(20, 0, 80)]
    [InlineData(80, 30, 50)]
    public void The_mana_shield_takes_its_share_from_mp(long mp, long mpAfter, long reaching)
    {
        var unit = world.Spawn(1, table: new NetAttributeTable().Set(NetEntity.InitMaxMpKey, 100));
        Entity(unit).InitSpecialBattleAttribute = new NetSpecialBattleAttribute { MagicPowerDmgRatio = 5000 };
        unit.Mp = mp;

        // The share is 50, but mp pays no more than it has: with 20 mp the unpaid 30 stays in the
        // damage, giving 80, and with 80 mp the full 50 is paid and 30 mp remain.
        LifeWorld.Life(unit).OnHurt(100);

        Assert.Equal(mpAfter, unit.Mp);
        // SingleDamage holds the amount left after the mana share. With no shield on this unit, hp
        // falls by the same number.
        Assert.Equal(reaching, LifeWorld.Life(unit).SingleDamage);
        Assert.Equal(1000 - reaching, unit.Hp);
    }

    /// <summary>A hit of a skill whose attack ratio is 10000 (the whole attack) from an attacker with this attack.</summary>
    private static NetCombatBasicParam Hit(NetUnit attacker, int skillId = 3) =>
        new()
        {
            unit = attacker,
            skillId = skillId,
            damageDecay = 1f,
            skillBasicParam = new NetSkillBasicParam { AlterDamage = 10000 },
        };

    /// <summary>
    /// Spawns an attacker at location 1, where Spawn defaults to 2. No critical score is set, so a
    /// hit from it takes no critical draw, and tests that copy the draws depend on that.
    /// </summary>
    private NetUnit Attacker(long netId, long attack, int addAttackDamage = 0)
    {
        var table = new NetAttributeTable()
            .Set(11010009, attack)
            .Set(11010031, addAttackDamage)
            .Set(11000029, 0) // the multipliers are 0 + 1.0 from empty lists
            .Set(11000024, 0);
        return world.Spawn(netId, location: 1, table: table);
    }

    [Fact]
    public void A_skill_hit_resolves_with_the_spread_and_the_two_damage_ratios()
    {
        // No block score (no draw), dodge divisor missing (no dodge, no draw), critical score 0 (no draw):
        // the draws are the element subdue roll, then the spread s.
        var attacker = Attacker(1, 1000, addAttackDamage: 2000);
        var defender = world.Spawn(
            2,
            maxHp: 5000,
            table: new NetAttributeTable().Set(11010032, 500).Set(NetEntity.AddAtkDmgNumKey, 10)
        );
        // Must follow both spawns, since their draws would otherwise put the engine's source ahead
        // of the twin.
        world.Reseed();
        // The value is thrown away, but the draw has to be taken: without it the next line would
        // read the element roll as the spread.
        world.Draws.Range(0, 10000);
        var spread = world.Draws.Range(-200, 200);
        // Basic damage 1 x (1 x 1000) x 1 = 1000 with defence 0 and constant 17034 missing (no reduction);
        // spread trunc((s / 10000 + 1) x 1000); then x (1 + (2000 - 500) / 10000) - 10.
        var spreadDamage = (long)((spread * 0.0001 + 1) * 1000);
        // For s = 0 this gives 1000 x 1.15 = 1150, then 1140 after the flat 10. Truncating twice,
        // here and in the line above, is deliberate, as a single truncation could differ by a
        // point.
        var expected = (long)(spreadDamage * (1 + 1500 * 0.0001)) - 10;

        var ok = LifeWorld.Life(defender).OnAttack(Hit(attacker), 1f);

        Assert.True(ok);
        Assert.Equal(5000 - expected, defender.Hp);
        Assert.Contains(
            world.Texts,
            t => t.NetId == 2 && t.Text == $"-{expected}" && t.Kind == ZuHitDisplayKind.Damage
        );
    }

    [Fact]
    public void Immune_units_refuse_bullet_and_skill_hits_with_the_immune_text()
    {
        var attacker = Attacker(1, 1000);
        var defender = world.Spawn(2);
        Entity(defender).AvoidInjury = 1;

        Assert.False(LifeWorld.Life(defender).OnAttack(Hit(attacker), 1f));
        // AvoidInjury is tested first because this needs flash still unset; a refusal through
        // IgnoreDamage does set it, as checked below.
        Assert.False(LifeWorld.Life(defender).flash);

        Entity(defender).AvoidInjury = 0;
        Entity(defender).IgnoreDamage = 1;
        Assert.False(LifeWorld.Life(defender).OnAttack(Hit(attacker), 1f));
        Assert.True(LifeWorld.Life(defender).flash);
        Assert.Equal(1000, defender.Hp);
        // One text for each refusal, so both kinds of immunity show it.
        Assert.Equal(2, world.Texts.FindAll(t => t.Text == NetLifeMgr.ImmuneText).Count);
    }

    [Fact]
    public void A_hit_started_by_a_listener_leaves_the_outer_hits_record_intact()
    {
        var attacker = Attacker(1, 1000);
        var defender = world.Spawn(2);
        var rebound = world.Spawn(3, location: 1);
        var seen = new List<(NetUnit? Unit, int Skill)>();
        var nested = false;
        Action<NetUnit, NetUnit> strikeBack = (_, _) =>
        {
            // Lets the listener strike back once only; the flag also proves at the end that the
            // nested hit took place.
            if (nested)
                return;
            nested = true;
            // This inner hit has its own source, rebound with skill 9, and runs while the outer
            // hit is still being resolved.
            LifeWorld.Life(attacker).OnAttack(Hit(rebound, skillId: 9), 1f);
        };
        NetUnitDispatcher.AddListener(defender, ZuUnitEventType.CheckDamageBuff, strikeBack);
        // Reads the static CombatBasicParam later in the outer hit. Had the inner hit left its
        // record there, this would note rebound and 9 instead of the attacker and 3.
        Action<NetUnit, NetUnit, long, bool> after = (_, _, _, _) =>
            seen.Add((NetLifeMgr.CombatBasicParam.unit, NetLifeMgr.CombatBasicParam.skillId));
        NetUnitDispatcher.AddListener(defender, ZuUnitEventType.CheckAttackBuff, after);

        LifeWorld.Life(defender).OnAttack(Hit(attacker, skillId: 3), 1f);

        Assert.True(nested);
        Assert.Equal([(attacker, 3)], seen);
    }

    [Fact]
    public void The_kill_command_goes_through_shields_and_settles_death_once()
    {
        var killer = Attacker(1, 10);
        var unit = world.Spawn(2);
        unit.ShieldHp = 300;
        var deaths = 0;
        Action<NetUnit, NetUnit> died = (_, _) => deaths++;
        NetUnitDispatcher.AddListener(unit, ZuUnitEventType.CheckDeathBuff, died);

        // False means the unit did not survive, although it had 300 shield on top of 1000 hp and
        // the killer's attack is only 10.
        Assert.False(LifeWorld.Life(unit).DoNewRealHurt(killer));
        // A second death order for a unit already dead; the count of 1 below shows that the death
        // event is not raised again.
        LifeWorld.Life(unit).DoDie(killer);

        Assert.Equal(0, unit.Hp);
        Assert.True(LifeWorld.Life(unit).IsDie);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void A_reborn_mark_holds_death_for_its_listeners()
    {
        var unit = world.Spawn(2);
        Entity(unit).Reborn = true;

        LifeWorld.Life(unit).GoToDeath(null);

        // Hp of 0 and being dead are separate states: the mark lets hp drop but keeps IsDie false.
        Assert.False(LifeWorld.Life(unit).IsDie);
        Assert.Equal(0, unit.Hp);
    }

    [Fact]
    public void Life_steal_reports_the_overflow_and_shows_the_whole_amount()
    {
        var unit = world.Spawn(2);
        var origin = world.Spawn(3);
        unit.Hp = 980;
        // Starts at -1 so that an event that never came cannot be mistaken for an overflow of 0.
        long overflow = -1;
        Action<NetUnit, ZuUnitState, NetUnit, long> state = (_, s, _, v) =>
        {
            // ChangeState carries other states too, so only the life steal one may set the value.
            if (s == ZuUnitState.State_SuckBlood)
                overflow = v;
        };
        NetUnitDispatcher.AddListener(unit, ZuUnitEventType.ChangeState, state);

        LifeWorld.Life(unit).DoSuckBlood(origin, 50);

        Assert.Equal(1000, unit.Hp);
        // 980 + 50 passes the maximum of 1000 by 30; the text still shows 50, not the 20 gained.
        Assert.Equal(30, overflow);
        Assert.Contains(world.Texts, t => t.Text == "+50" && t.Kind == ZuHitDisplayKind.Heal);
    }

    [Theory]
    // attack, spell defence: simple damage.
    [InlineData(10, 5, 100000)]
    [InlineData(200000, 0, int.MaxValue)] // 4e9 would overflow 32 bits
    public void Simple_damage_scales_the_margin_and_stops_at_the_32_bit_limit(long attack, long defence, int expected)
    {
        var damage = NetBattleDamage.DisposeDamage(
            new ZuBattleData { MaxAttackDamage = attack },
            new ZuBattleData { SpellDefense = defence }
        );

        // Each point of margin is worth 20000: (10 - 5) x 20000 = 100000, while 200000 x 20000 is
        // 4,000,000,000 and stops at 2,147,483,647.
        Assert.Equal(expected, damage);
    }

    [Fact]
    public void Statistics_go_out_when_either_skill_id_is_set()
    {
        var samples = new List<ZuBattleStatistical>();
        Action<ZuBattleStatistical> listener = samples.Add;
        Runtime.Core.Events.NetEventDispatcher.AddListener(
            Runtime.Core.Events.NetEventType.BattleInjuryNotice,
            listener
        );

        NetBattleDamage.UpBattleData(7, 0, 5, ZuStatisticalType.Damage, 40);
        // Both ids are 0 here, so nothing may be sent; the single sample below must come from the
        // first call, which has only the origin id.
        NetBattleDamage.UpBattleData(7, 0, 0, ZuStatisticalType.Damage, 40);

        var sample = Assert.Single(samples);
        Assert.Equal((7L, 5L, 40L), (sample.Guid, sample.OriginSkillId, sample.Damage));
    }
}
