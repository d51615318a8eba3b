/*
 * Checks the magics that wait for a condition, such as a hit, a skill, a death, an hp limit or
 * another buff, and then give a buff. A ReactionBench supplies a unit, a caster and a carrier buff
 * that holds the magic under test. The data rows put the carrier on, run an action that raises
 * events or changes hp or buffs, and count the markers on both units afterwards. Two kinds that
 * can end their own carrier have separate tests. Starting hp and the lock target are set before
 * the carrier is put on, because some kinds decide while they are being built.
 */
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;
using State = Morwen.Runtime.Battle.Events.ZuUnitState;

namespace Morwen.Tests.Magics.Reactions;

public sealed class ConditionMagicTests
{
    /// <summary>
    /// B is the marker that the expected counts refer to; W is the buff whose start or end some
    /// kinds watch.
    /// </summary>
    private const long B = ReactionBench.Marker;
    private const long B2 = ReactionBench.OtherMarker;
    private const long W = ReactionBench.Watched;

    /// <summary>A kind, its parameters, what happens after it is put on, and the markers given to unit and caster.</summary>
    public sealed record Case(
        string Name,
        Kind Kind,
        long V,
        long M,
        long P3,
        Action<ReactionBench> Act,
        int OnUnit,
        int OnCaster,
        long UnitHp = 1000
    )
    {
        /// <summary>
        /// Gives the test runner a readable name for the row instead of the record's full list of
        /// members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Sends the state change straight to the unit's listeners, so a row needs no real hit or
    /// skill. The value carries the skill id in the rows that filter by skill, and 0 elsewhere.
    /// </summary>
    private static void Raise(ReactionBench b, State state, NetUnit other, long value = 0) =>
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, b.Unit, state, other, value);

    /// <summary>
    /// Used to pass a counting kind's limit more than once: seven hits with M = 3 strike on the
    /// third and the sixth, which gives 2 markers, and the seventh starts a new count.
    /// </summary>
    private static void Repeat(int times, Action act)
    {
        for (var i = 0; i < times; i++)
            act();
    }

    /// <summary>
    /// Rows of one kind share the number that opens their name and often pair a trigger with a near
    /// miss that must give nothing. Rows with an empty action test what happens while the carrier
    /// is put on. Rows that watch the target's hp rely on the caster being locked at 400 of 1000
    /// hp: that is below 5000 ten-thousandths and above 3000.
    /// </summary>
    public static TheoryData<Case> Cases =>
        [
            new("13 hit gives V", Kind.BeHit, B, 0, 0, b => Raise(b, State.State_Hurt, b.Caster), 1, 0),
            new(
                "146 every M-th hit of skill V",
                Kind.StatisticsDmgNum,
                7,
                2,
                B,
                b =>
                {
                    Raise(b, State.State_SkillHit, b.Caster, 7);
                    // Hits of another skill must not count. Only the three hits of skill 7 do, so
                    // M = 2 is reached once; counting all six would give three markers.
                    Repeat(3, () => Raise(b, State.State_SkillHit, b.Caster, 8));
                    Raise(b, State.State_SkillHit, b.Caster, 7);
                    Raise(b, State.State_SkillHit, b.Caster, 7);
                },
                1,
                0
            ),
            new("13 other states", Kind.BeHit, B, 0, 0, b => Raise(b, State.State_Hit, b.Caster), 0, 0),
            new(
                "18 skill harm of V",
                Kind.CheckBeSkillHarm,
                7,
                B,
                0,
                b => Raise(b, State.State_SkillHarm, b.Caster, 7),
                1,
                0
            ),
            new(
                "18 other skill",
                Kind.CheckBeSkillHarm,
                7,
                B,
                0,
                b => Raise(b, State.State_SkillHarm, b.Caster, 8),
                0,
                0
            ),
            new(
                "18 dead target",
                Kind.CheckBeSkillHarm,
                0,
                B,
                0,
                b =>
                {
                    // The other unit has to be dead before the state is raised, since this kind
                    // gives nothing for a dead one.
                    b.Caster.Hp = 0;
                    Raise(b, State.State_SkillHarm, b.Caster, 8);
                },
                0,
                0
            ),
            new(
                "19 dead target counts",
                Kind.CheckSkillHarm,
                0,
                B,
                0,
                b =>
                {
                    // The same event as in the dead target row of kind 18, but here the marker is
                    // given. V = 0 accepts any skill, so skill 8 passes.
                    b.Caster.Hp = 0;
                    Raise(b, State.State_SkillHarm, b.Caster, 8);
                },
                1,
                0
            ),
            new("123 hit any unit", Kind.HitMonster, 0, B, 0, b => Raise(b, State.State_Hit, b.Caster), 0, 1),
            new(
                "142 both buffs",
                Kind.NormalSkillHit,
                0,
                B,
                B2,
                b => Raise(b, State.State_SkillHit, b.Caster, 3),
                1,
                0
            ),
            new(
                "146 every third hit",
                Kind.StatisticsDmgNum,
                0,
                3,
                B,
                b => Repeat(7, () => Raise(b, State.State_SkillHit, b.Caster, 5)),
                2,
                0
            ),
            new(
                "178 only skill V",
                Kind.StatisticsReleaseSkillNum,
                5,
                2,
                B,
                b =>
                {
                    // Three uses of skill 6 alone would already pass M = 2, so they show that only
                    // uses of V = 5 count.
                    Repeat(3, () => Raise(b, State.State_Skill, b.Unit, 6));
                    // The second use of skill 5 completes the count and gives the single marker.
                    Repeat(2, () => Raise(b, State.State_Skill, b.Unit, 5));
                },
                1,
                0
            ),
            new(
                "23 kill",
                Kind.DeathFeedbackBuff,
                B,
                0,
                0,
                b =>
                {
                    // Hp is 0 before the damage is settled, which is what makes it a kill; the
                    // survivor row sends the same event at 400 hp and expects nothing.
                    b.Caster.Hp = 0;
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.HurtSettle, b.Unit, b.Caster);
                },
                1,
                0
            ),
            new(
                "23 survivor",
                Kind.DeathFeedbackBuff,
                B,
                0,
                0,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.HurtSettle, b.Unit, b.Caster),
                0,
                0
            ),
            new(
                "125 hp lost",
                Kind.SettlementDamage,
                B,
                0,
                0,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckCalculateBuff, b.Unit, b.Caster),
                1,
                0
            ),
            new(
                "137 boss only",
                Kind.CheckAttackType,
                (long)ZuSpeciesType.Boss,
                B,
                0,
                b =>
                {
                    // Sent once before the type is changed and once after it. With one marker in
                    // total, only the check against a boss may give it.
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, b.Unit, b.Caster);
                    b.Caster.UnitType = ZuSpeciesType.Boss;
                    NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDamageBuff, b.Unit, b.Caster);
                },
                1,
                0
            ),
            new("24 at once below", Kind.BloodVolumeBelow, 5000, B, 0, b => { }, 1, 0, UnitHp: 300),
            new(
                "24 each change below",
                Kind.BloodVolumeBelow,
                5000,
                B,
                0,
                b =>
                {
                    // The limit of 5000 ten-thousandths is 500 of 1000 hp and counts as below. So
                    // 600 gives nothing, while 500 and 400 give one marker each: the kind strikes
                    // on every change below the limit, not only when it is crossed.
                    b.Unit.Hp = 600;
                    b.Unit.Hp = 500;
                    b.Unit.Hp = 400;
                },
                2,
                0
            ),
            new("25 at creation", Kind.BloodVolumeAbove, 5000, B, 0, b => { }, 1, 0),
            new(
                "121 hp at or below V",
                Kind.BloodBelowValue,
                500,
                B,
                0,
                b =>
                {
                    // One point above V gives nothing; the step to exactly V gives the marker.
                    b.Unit.Hp = 501;
                    b.Unit.Hp = 500;
                },
                1,
                0
            ),
            new("122 hp above V", Kind.BloodAboveValue, 500, B, 0, b => b.Unit.Hp = 500, 1, 0),
            new(
                "40 ratio above V",
                Kind.BloodVolumeSumAbove,
                8000,
                B,
                0,
                b =>
                {
                    // Hp 800 is exactly V, 8000 ten-thousandths of 1000, and 801 is the first
                    // value above it, so the pair brackets the limit.
                    b.Unit.Hp = 800;
                    b.Unit.Hp = 801;
                },
                1,
                0
            ),
            new(
                "45 watched buff ends",
                Kind.ObtainNewBuff,
                W,
                B,
                0,
                b =>
                {
                    var w = MagicWorld.Buffs(b.Unit).AddBuff(W, b.Unit);
                    // This kind answers to the end of the watched buff, so the removal is what
                    // gives the marker; the next row only adds the buff and expects none.
                    MagicWorld.Buffs(b.Unit).RemoveBuff(w);
                },
                1,
                0
            ),
            new(
                "45 watched buff starts",
                Kind.ObtainNewBuff,
                W,
                B,
                0,
                b => MagicWorld.Buffs(b.Unit).AddBuff(W, b.Unit),
                0,
                0
            ),
            new(
                "45 another caster",
                Kind.ObtainNewBuff,
                W,
                B,
                0,
                b =>
                {
                    // The watched buff comes from the caster and not from the carrier's unit, so
                    // neither its start nor its end counts.
                    MagicWorld.Buffs(b.Unit).AddBuff(W, b.Caster);
                    MagicWorld.Buffs(b.Unit).RemoveBuff(W, b.Caster);
                },
                0,
                0
            ),
            new(
                "199 watched buff starts",
                Kind.AddBuffAndAddExtra,
                W,
                B,
                0,
                b => MagicWorld.Buffs(b.Unit).AddBuff(W, b.Unit),
                1,
                0
            ),
            new(
                "194 follows the first instance only",
                Kind.BindingNewBuff,
                W,
                B,
                0,
                b =>
                {
                    // The carrier is already on the unit, so it binds itself to this first
                    // instance. The second comes from the same unit and differs only in being
                    // another instance.
                    var first = MagicWorld.Buffs(b.Unit).AddBuff(W, b.Unit)!;
                    var second = MagicWorld.Buffs(b.Unit).AddBuff(W, b.Unit)!;
                    MagicWorld.Buffs(b.Unit).OnPushBuff(second);
                    // Checked in the middle of the action, because the final count of 1 could not
                    // tell which of the two pushes gave the marker.
                    Assert.Equal(0, ReactionBench.Count(b.Unit, B));
                    MagicWorld.Buffs(b.Unit).OnPushBuff(first);
                },
                1,
                0
            ),
            new(
                "194 another caster",
                Kind.BindingNewBuff,
                W,
                B,
                0,
                b =>
                {
                    // Starts and ends the watched buff under another caster, to which the kind
                    // must not bind itself.
                    MagicWorld.Buffs(b.Unit).AddBuff(W, b.Caster);
                    MagicWorld.Buffs(b.Unit).RemoveBuff(W, b.Caster);
                },
                0,
                0
            ),
            new("192 low target", Kind.NotOwenBloodVolumeBelow, 5000, B, B2, b => { }, 1, 0),
            new("193 low target", Kind.NotOwenBloodVolumeAbove, 5000, B, B2, b => { }, 0, 0),
            new("156 within range", Kind.ApartTargetSumBelow, 1000, B, 0, b => { }, 1, 0),
            new("157 within range", Kind.ApartTargetSumAbove, 1000, B, 0, b => { }, 0, 0),
            new("48 target above V", Kind.TargetBloodVolumeAbove, 3000, B, 0, b => { }, 1, 0),
            new("29 equal speeds, owner not slower", Kind.AttackSpeedMeetCondition, 1, B, 0, b => { }, 1, 0),
            new("29 equal speeds, owner slower", Kind.AttackSpeedMeetCondition, 2, B, 0, b => { }, 0, 0),
        ];

    /// <summary>
    /// Kind 132 looks once, while it is being built: when the owner carries buff V it ends its own buff and the
    /// caster gives buff M. The strike stops there: nothing of the ended buff is left listed or timed.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 0)]
    public void BuffCheckEndsItsOwnBuffWhileBeingBuilt(bool carriesWatched, int carriersLeft, int given)
    {
        using var b = new ReactionBench();
        // Has to be on the unit before the carrier, because the kind looks only once, while it is
        // built.
        if (carriesWatched)
            MagicWorld.Buffs(b.Unit).AddBuff(W, b.Unit);
        // Taken after the watched buff and before the carrier, so the timers of the watched buff
        // belong to the baseline.
        var timers = b.World.TimerMgr!.LiveCount;

        // The caster is named because it is the one who receives the marker.
        b.Carry(Kind.CheckBuffState, W, B, caster: b.Caster);

        Assert.Equal(carriersLeft, ReactionBench.Count(b.Unit, ReactionBench.Carrier));
        Assert.Equal(given, ReactionBench.Count(b.Caster, B));
        // Compared only when the carrier has ended: the count must be back at the baseline,
        // whereas a carrier that is still on may keep timers of its own.
        if (carriesWatched)
            Assert.Equal(timers, b.World.TimerMgr!.LiveCount);
    }

    /// <summary>
    /// Kind 39 marks the hp ratio at creation (ten-thousandths, rounded up) and strikes once the unit has lost at
    /// least V of its initial max hp since the mark; healing does not move the mark. Hp steps on a max of 1000.
    /// </summary>
    [Theory]
    [InlineData(1000, new long[] { 750, 701 }, true)]
    [InlineData(1000, new long[] { 750, 700 }, false)]
    [InlineData(500, new long[] { 1000, 201 }, true)]
    [InlineData(500, new long[] { 1000, 200 }, false)]
    public void FallingMarkStrikesAfterALossOfV(long startHp, long[] steps, bool stillCarried)
    {
        using var b = new ReactionBench();
        // Must come before the carrier, since the mark is taken from the hp at creation.
        b.Unit.Hp = startHp;
        // A strike ends the carrier here, so whether the carrier is still live tells whether the
        // kind has struck.
        b.Carry(Kind.BloodVolumeSumBelow, 3000, B, strikeClean: true);
        // From a mark of 10000, hp 701 is a loss of 2990 and does not strike, while 700 is 3000
        // and does. Starting at 500 the mark is 5000; had the heal to 1000 moved it, 201 would be
        // a loss of 7990 and strike, yet the carrier must live.
        foreach (var hp in steps)
            b.Unit.Hp = hp;
        Assert.Equal(stillCarried, b.CarrierLive);
        // Expected in all rows, so a strike of this kind is seen in the carrier and not in the
        // marker.
        Assert.Equal(0, ReactionBench.Count(b.Unit, B));
    }

    /// <summary>
    /// Runs one row: prepares both units, puts the carrier on, performs the action and compares the
    /// marker counts. Markers given while the carrier is put on and those given by the action fall
    /// into the same count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindGivesItsBuffOnItsTrigger(Case c)
    {
        using var b = new ReactionBench();
        b.Caster.Hp = 400;
        // Kinds that judge a target by its hp, distance or speed need one locked before they are
        // built.
        b.Unit.CurrentLockTarget = b.Caster;
        // The low hp of 300 in the "24 at once below" row has to be there before the carrier, as
        // that row has no action to trigger it later.
        b.Unit.Hp = c.UnitHp;
        b.Carry(c.Kind, c.V, c.M, c.P3);
        c.Act(b);
        Assert.Equal(c.OnUnit, ReactionBench.Count(b.Unit, B));
        // Only the "123 hit any unit" row expects a marker here; for the others the 0 shows that
        // the buff did not go to the wrong unit.
        Assert.Equal(c.OnCaster, ReactionBench.Count(b.Caster, B));
    }
}
