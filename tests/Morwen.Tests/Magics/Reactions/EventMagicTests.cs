/*
 * Tests buff kinds that react to battle events such as a hit, a stun, a drain or a lethal blow. A
 * test builds its own ReactionBench, lets the unit carry one kind with its V and M, fires the
 * trigger through NetUnitDispatcher or DoRealHurt, and compares what the unit and the caster show
 * afterwards. The Cases table covers the plain effect of a kind, while the later tests cover dead
 * attackers, attackers without life, self-feeding damage and the end of the magic. The kind has to
 * be carried before its event goes out, and kinds that work on the hit being settled also need the
 * record that Settling places.
 */
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;
using State = Morwen.Runtime.Battle.Events.ZuUnitState;

namespace Morwen.Tests.Magics.Reactions;

public sealed class EventMagicTests
{
    /// <summary>
    /// Counted on the unit by Markers, so it goes into whichever of V or M should reach the owner.
    /// </summary>
    private const long B = ReactionBench.Marker;
    /// <summary>
    /// Counted on the caster. A second id keeps a buff that lands on the wrong unit from passing as
    /// the right one.
    /// </summary>
    private const long B2 = ReactionBench.OtherMarker;

    /// <summary>A kind, its parameters, the trigger, and what the unit and caster show afterwards.</summary>
    public sealed record Case(
        string Name,
        Kind Kind,
        long V,
        long M,
        Action<ReactionBench> Act,
        Func<ReactionBench, string> Read,
        string Expected
    )
    {
        /// <summary>
        /// Gives the test runner a readable case name instead of the record's full member dump with
        /// its delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The result is taken as present, so this must not be asked for a unit whose life component a
    /// test has removed.
    /// </summary>
    private static NetLifeMgr Life(NetUnit unit) => unit.GetCustomComponent<NetLifeMgr>()!;

    /// <summary>
    /// The bench's unit is the one whose state changes and the other unit is the cause. The value
    /// matters for states with an amount, such as the hp drained, and stays 0 for the rest.
    /// </summary>
    private static void Raise(ReactionBench b, State state, NetUnit other, long value = 0) =>
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, b.Unit, state, other, value);

    /// <summary>
    /// Reads as unit/caster: "1/0" means the owner got its buff B and the caster got no B2.
    /// </summary>
    private static string Markers(ReactionBench b) =>
        $"{ReactionBench.Count(b.Unit, B)}/{ReactionBench.Count(b.Caster, B2)}";

    /// <summary>The unit is settling a hit from the caster.</summary>
    private static NetBattleDamage.Param Settling(ReactionBench b)
    {
        // The record names the attacker, not the unit being hit, which is where the rebound kinds
        // find whom to strike.
        var record = new NetBattleDamage.Param { unit = b.Caster };
        Life(b.Unit).HitDamageParam = record;
        return record;
    }

    /// <summary>
    /// Ratios are in parts of 10000, and the expected numbers rest on units with 1000 hp: a V of
    /// 500 as a share of max hp comes to 50. The delegates run later, inside the test, against that
    /// test's own bench.
    /// </summary>
    public static TheoryData<Case> Cases =>
        [
            new(
                "7 heals V/10000 of the damage",
                Kind.DamageSwitchHp,
                5000,
                0,
                b =>
                {
                    // Lowered first so that the heal has room below max hp and shows in full.
                    b.Unit.Hp = 300;
                    // 400 x 5000 / 10000 = 200 healed, from 300 to 500.
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackBuff, b.Unit, b.Caster, 400L, false);
                },
                b => $"{b.Unit.Hp}",
                "500"
            ),
            new(
                "12 drains V/10000 of the damage",
                Kind.Blood,
                2500,
                0,
                b =>
                {
                    b.Unit.Hp = 300;
                    // 400 x 2500 / 10000 = 100 drained, from 300 to 400.
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackBuff, b.Unit, b.Caster, 400L, true);
                },
                b => $"{b.Unit.Hp}",
                "400"
            ),
            new(
                "20 stun: M to owner, V to hitter",
                Kind.CheckBeVertigo,
                B2,
                B,
                b => Raise(b, State.State_Vertigo, b.Caster),
                Markers,
                "1/1"
            ),
            new(
                "22 drained: M to owner, V to drainer",
                Kind.CheckBeSuckBlood,
                B2,
                B,
                b => Raise(b, State.State_BeSuckBlood, b.Caster),
                Markers,
                "1/1"
            ),
            new(
                "47 enters attack",
                Kind.EnterAttackAddBuff,
                B,
                0,
                b => Raise(b, State.State_Attack, b.Unit),
                Markers,
                "1/0"
            ),
            new(
                "26 shield within M/10000 of max hp",
                Kind.SuckBloodSwitchShieldHp,
                5000,
                1000,
                b =>
                {
                    // Half of 150 gives a shield of 75, still below the cap of 1000 / 10000 of
                    // 1000 max hp, which is 100.
                    Raise(b, State.State_SuckBlood, b.Caster, 150);
                    // Half of 100 would bring the shield to 125, so this second drain is the one
                    // that meets the cap and stops at 100.
                    Raise(b, State.State_SuckBlood, b.Caster, 100);
                },
                b => $"{b.Unit.ShieldHp}",
                "100"
            ),
            new(
                "64 true-damage share",
                Kind.AtkRatioRealDmg,
                2500,
                0,
                b =>
                {
                    // The share is written into the hit's record, so the record has to be there
                    // before the state is raised and is read back afterwards.
                    Settling(b);
                    Raise(b, State.State_Hurt, b.Caster);
                },
                b => $"{Life(b.Unit).HitDamageParam!.realDamageCoefficient:0.####}",
                "0.25"
            ),
            new(
                "140 flat true damage",
                Kind.HurtRealDamage,
                30,
                0,
                b =>
                {
                    Settling(b);
                    Raise(b, State.State_Hurt, b.Caster);
                    // The second raise works on the same record and shows that the flat amounts
                    // add up: 30 + 30 = 60.
                    Raise(b, State.State_Hurt, b.Caster);
                },
                b => $"{Life(b.Unit).HitDamageParam!.realDamage}",
                "60"
            ),
            new(
                "141 share of max hp",
                Kind.MaxHpRealHurt,
                500,
                0,
                b =>
                {
                    Settling(b);
                    Raise(b, State.State_Hurt, b.Caster);
                },
                b => $"{Life(b.Unit).HitDamageParam!.realDamage:0.##}",
                "50"
            ),
            new(
                "84 survives every lethal hit",
                Kind.FreeDeath,
                0,
                0,
                b =>
                {
                    // 5000 is far above the unit's hp, so both hits would kill. The second one
                    // meets a unit already at 1 hp and shows that the protection is not used up.
                    Life(b.Unit).DoRealHurt(b.Caster, 5000, 0, 0);
                    Life(b.Unit).DoRealHurt(b.Caster, 5000, 0, 0);
                },
                b => $"{b.Unit.Hp}/{b.CarrierLive}",
                "1/True"
            ),
            new(
                "85 survives once, ends and gives V",
                Kind.FreeDeathToOther,
                B,
                0,
                b => Life(b.Unit).DoRealHurt(b.Caster, 5000, 0, 0),
                b => $"{b.Unit.Hp}/{b.CarrierLive}/{ReactionBench.Count(b.Unit, B)}",
                "1/False/1"
            ),
            new(
                "87 extra damage against the caster",
                Kind.SuperpositionDamage,
                40,
                0,
                b =>
                {
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, b.Unit, b.Caster);
                    // The unit itself is the target here, not the caster of the buff, so this
                    // check must add nothing: the total stays 40 instead of 80.
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, b.Unit, b.Unit);
                },
                b => $"{Life(b.Unit).ExtraDamage}",
                "40"
            ),
            new(
                "94 reborn mark and buff V",
                Kind.RebornBuff,
                B,
                0,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckRebornBuff, b.Unit),
                b => $"{((NetEntity)b.Unit.EntityAgent!).Reborn}/{ReactionBench.Count(b.Unit, B)}",
                "True/1"
            ),
            new(
                "98 kills the attacker",
                Kind.KillAttacker,
                0,
                0,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBeAttackBuff, b.Unit, b.Caster),
                b => $"{b.Caster.IsAlive}",
                "False"
            ),
            new(
                "95 stored share to the target, ends, gives M at exit",
                Kind.DmgRecalcNomal,
                5000,
                B,
                b =>
                {
                    // The damage to share out must be stored under the unit's own net id before
                    // the check, since the kind reads it from there.
                    MagicWorld
                        .Tools(b.Unit)
                        .OnStorageExtraParam(
                            b.Unit.NetId,
                            400,
                            0,
                            Runtime.Combat.Buffs.NetBuffTools.ExtraType.DmgRecalcNomal
                        );
                    // Half of the stored 400 lands as 200 extra damage on the target's life, not
                    // the owner's. The carrier ends in the same step, and that exit is what gives
                    // buff M.
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, b.Unit, b.Caster);
                },
                b => $"{Life(b.Caster).ExtraDamage}/{b.CarrierLive}/{ReactionBench.Count(b.Unit, B)}",
                "200/False/1"
            ),
            new(
                "136 adds V/10000 to the hit multiplier at each check",
                Kind.HurtMultipleCoefficient,
                2500,
                0,
                b =>
                {
                    Settling(b);
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, b.Unit, b.Caster);
                    // The multiplier starts at 1 and gains 0.25 at each check, so two checks on
                    // one record give 1.5.
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, b.Unit, b.Caster);
                },
                b => $"{Life(b.Unit).HitDamageParam!.HurtMultipleCoefficient:0.####}",
                "1.5"
            ),
            new(
                "176 rebounds V/10000 of the last hit",
                Kind.ReboundRealDmgRatio,
                5000,
                0,
                b =>
                {
                    Settling(b);
                    // The rebound is taken from this last hit: 300 x 5000 / 10000 = 150, which
                    // brings the caster from 1000 to 850.
                    Life(b.Unit).SingleDamage = 300;
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckMasterBuff, b.Unit, 300L);
                },
                b => $"{b.Caster.Hp}",
                "850"
            ),
        ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindActsOnItsEvent(Case c)
    {
        using var b = new ReactionBench();
        // The caster is passed as the buff's source because some kinds, such as the extra damage
        // in case 87, act only against that unit.
        b.Carry(c.Kind, c.V, c.M, caster: b.Caster);
        c.Act(b);
        Assert.Equal(c.Expected, c.Read(b));
    }

    /// <summary>
    /// The rebound kinds settle the hit being taken again on its attacker, as a magic hit: 88 while the owner
    /// lives, 89 once it died (and then gives the attacker buff V first); never on a dead attacker.
    /// </summary>
    [Theory]
    [InlineData(Kind.ReboundDamage, false, false, 1, 0)]
    [InlineData(Kind.ReboundDamage, false, true, 0, 0)]
    [InlineData(Kind.ReboundDeathDamage, true, false, 1, 1)]
    [InlineData(Kind.ReboundDeathDamage, false, false, 0, 0)]
    [InlineData(Kind.ReboundDeathDamage, true, true, 0, 0)]
    public void ReboundKindsSettleTheHitOnTheAttacker(Kind kind, bool ownerDead, bool attackerDead, int hits, int given)
    {
        using var b = new ReactionBench();
        // V is the buff that the death rebound gives to the attacker. The plain rebound carries it
        // too, but its expected count stays 0.
        b.Carry(kind, B2, 0, caster: b.Caster);
        Settling(b);
        var rebounds = 0;
        Action<NetUnit, NetUnit, Runtime.Combat.Magics.NetMagicEmpty> seen = (_, defender, _) =>
        {
            // Only hits that land on the attacker count, so a hit settled on the owner would not
            // pass for a rebound.
            if (defender == b.Caster)
                rebounds++;
        };
        NetUnitDispatcher.AddListener(b.Caster, ZuUnitEventType.CheckBuffDoHurt, seen);
        // Deaths are set after the buff is carried and the listener is in place, so the kind meets
        // them when the event arrives and not while it starts.
        if (ownerDead)
            b.Unit.OnlyHp = 0;
        if (attackerDead)
            b.Caster.OnlyHp = 0;

        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckMasterBuff, b.Unit, 300L);

        Assert.Equal(hits, rebounds);
        Assert.Equal(given, ReactionBench.Count(b.Caster, B2));
    }

    /// <summary>
    /// Stun and drain give the owner buff M first; a dead hitter or drainer then ends the step without its buff
    /// V and without the strike, a living one gets buff V and the strike ends the carrier.
    /// </summary>
    [Theory]
    [InlineData(Kind.CheckBeVertigo, State.State_Vertigo, false, "1/1", false)]
    [InlineData(Kind.CheckBeVertigo, State.State_Vertigo, true, "1/0", true)]
    [InlineData(Kind.CheckBeSuckBlood, State.State_BeSuckBlood, false, "1/1", false)]
    [InlineData(Kind.CheckBeSuckBlood, State.State_BeSuckBlood, true, "1/0", true)]
    public void StunAndDrainStrikeOnlyWithALivingOtherUnit(
        Kind kind,
        State state,
        bool otherDead,
        string markers,
        bool carrierLive
    )
    {
        using var b = new ReactionBench();
        // V goes to the other unit and M to the owner. With strikeClean set, a completed step ends
        // the carrier, which makes the strike visible in CarrierLive.
        b.Carry(kind, B2, B, strikeClean: true, caster: b.Caster);
        if (otherDead)
            b.Caster.OnlyHp = 0;

        Raise(b, state, b.Caster);

        // "1/0" for a dead other unit shows that buff M was given before the check on that unit
        // stopped the step.
        Assert.Equal(markers, Markers(b));
        Assert.Equal(carrierLive, b.CarrierLive);
    }

    /// <summary>An attacker without a life component counts as missing: no buff for it, no hit, no strike.</summary>
    [Theory]
    [InlineData(Kind.ReboundDamage)]
    [InlineData(Kind.ReboundDeathDamage)]
    [InlineData(Kind.ReboundRealDmgRatio)]
    [InlineData(Kind.KillAttacker)]
    public void AttackerWithoutLifeEndsTheStepWithoutAStrike(Kind kind)
    {
        using var b = new ReactionBench();
        b.Carry(kind, B2, 0, strikeClean: true, caster: b.Caster);
        Settling(b);
        // Gives the ratio rebound a real amount to return, so that it stops because of the missing
        // life component and not because the last hit was 0.
        Life(b.Unit).SingleDamage = 300;
        // Removed only after Settling, so the record still names an attacker and the kinds have to
        // notice for themselves that it has no life.
        b.Caster.RemoveCustomComponent<NetLifeMgr>();
        // The death rebound acts only for a dead owner. Without this it would do nothing for that
        // reason and the case would prove little.
        if (kind == Kind.ReboundDeathDamage)
            b.Unit.OnlyHp = 0;

        // The killing kind listens to the event of being attacked, while the rebounds listen to
        // the one sent for damage taken.
        if (kind == Kind.KillAttacker)
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBeAttackBuff, b.Unit, b.Caster);
        else
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckMasterBuff, b.Unit, 300L);

        Assert.True(b.CarrierLive);
        Assert.Equal(0, ReactionBench.Count(b.Caster, B2));
    }

    [Fact]
    public void LostHpDamageDoesNotFeedOnItsOwnTrueDamage()
    {
        using var b = new ReactionBench();
        // V of 10000 turns the whole lost hp into damage, and M of 50 is the most that one step
        // may deal.
        b.Carry(Kind.AddLoseHpDamage, 10000, 50, caster: b.Caster);
        Life(b.Unit).DoRealHurt(b.Caster, 100, 0, 0);
        // 100 taken, then min(50, 100 x 100 missing) once; the 50 it deals raises nothing more.
        Assert.Equal(850, b.Unit.Hp);
    }

    [Fact]
    public void RebornMarkEndsWithTheMagic()
    {
        using var b = new ReactionBench();
        b.Carry(Kind.RebornBuff, B);
        MagicWorld.Buffs(b.Unit).RemoveBuff(ReactionBench.Carrier, b.Unit);
        // The table case for this kind shows the mark on after a reborn check; once the carrier is
        // removed it must be off.
        Assert.False(((NetEntity)b.Unit.EntityAgent!).Reborn);
    }
}
