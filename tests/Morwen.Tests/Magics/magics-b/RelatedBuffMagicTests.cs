/*
 * Exercises magics that act on other buffs: giving, removing, counting, spreading or extending
 * them. Each test puts the magic under test on the bench unit through a carrier buff and reads the
 * outcome by counting listed marker instances. The table-driven test runs Arrange, then Carry,
 * then Act, and compares the counts as one string. The other two tests build their own scene, one
 * for infection across a camp and one for a magic attached to a buff that is already live. Magic
 * and buff rows are registered before the buff that uses them is added.
 */
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Core.Camps;
using Morwen.Tests.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetMagicExtra.MagicExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.MagicsB;

public sealed class RelatedBuffMagicTests
{
    private const long B = ReactionBench.Marker;
    private const long B2 = ReactionBench.OtherMarker;
    private const long W = ReactionBench.Watched;

    /// <summary>
    /// V, M and P3 go to Carry as value, max and p3. M is passed even when it is 0, so Carry's
    /// default of Marker does not apply to these cases.
    /// </summary>
    public sealed record Case(
        string Name,
        Kind Kind,
        long V,
        long M,
        long P3,
        Action<ReactionBench> Arrange,
        Action<ReactionBench> Act,
        string Expected
    )
    {
        /// <summary>
        /// Replaces the text a record generates, which would list every member including the
        /// delegates, with the short case name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Counts in fixed order: B on the unit, B on the caster, B2 on the caster. "1/0/1" therefore
    /// means the unit got B once and the caster got B2 once.
    /// </summary>
    private static string Markers(ReactionBench b) =>
        $"{ReactionBench.Count(b.Unit, B)}/{ReactionBench.Count(b.Caster, B)}/{ReactionBench.Count(b.Caster, B2)}";

    /// <summary>
    /// Stands in for Arrange when no setup is needed, and for Act when adding the carrier is itself
    /// the trigger.
    /// </summary>
    private static void None(ReactionBench b) { }

    public static TheoryData<Case> Cases =>
        [
            new(
                "15 removes the caster's instances only",
                Kind.DelBuff,
                B,
                0,
                0,
                b =>
                {
                    // The unit holds two instances of B, one from each giver. The carrier comes
                    // from the caster, so the caster's instance goes and the unit's own stays,
                    // which leaves 1/0/0.
                    MagicWorld.Buffs(b.Unit).AddBuff(B, b.Caster);
                    MagicWorld.Buffs(b.Unit).AddBuff(B, b.Unit);
                },
                None,
                "1/0/0"
            ),
            new(
                "16 last attacker gets V",
                Kind.AddBuffToAttack,
                B,
                0,
                0,
                b => b.Unit.BeAtkObj = b.Caster,
                None,
                "0/1/0"
            ),
            new("27 gives V", Kind.AppendBuff, B, 0, 0, None, None, "1/0/0"),
            new("180 host gets V", Kind.AddHostBuff, B, 0, 0, b => b.Unit.ThisHost = b.Caster, None, "0/1/0"),
            new(
                "81 three carriers",
                Kind.ContaminateBuff,
                W,
                3,
                B,
                b =>
                {
                    // Here V is the buff to look for, M the number of holders needed and P3 the
                    // reward. Three units hold W, which meets the 3, so the unit gets B.
                    MagicWorld.Buffs(b.Unit).AddBuff(W, null);
                    MagicWorld.Buffs(b.Caster).AddBuff(W, null);
                    MagicWorld.Buffs(b.World.Spawn(3)).AddBuff(W, null);
                },
                None,
                "1/0/0"
            ),
            new(
                "81 two carriers",
                Kind.ContaminateBuff,
                W,
                3,
                B,
                b =>
                {
                    // Only two holders against the same threshold of 3, so no reward is given.
                    MagicWorld.Buffs(b.Unit).AddBuff(W, null);
                    MagicWorld.Buffs(b.Caster).AddBuff(W, null);
                },
                None,
                "0/0/0"
            ),
            new(
                "21 V=2 on a normal hit",
                Kind.TriggerCritical,
                2,
                B,
                B2,
                None,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackBuff, b.Unit, b.Caster, 10L, false),
                "1/0/1"
            ),
            new(
                "21 V=2 not on a critical",
                Kind.TriggerCritical,
                2,
                B,
                B2,
                None,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackBuff, b.Unit, b.Caster, 10L, true),
                "0/0/0"
            ),
            new(
                "155 V=1 on a critical roll",
                Kind.AttackIsCritical,
                1,
                B,
                B2,
                None,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackDmgIsCritical, b.Unit, b.Caster, true),
                "1/0/1"
            ),
            new(
                "174 block",
                Kind.AttackIsBlock,
                B,
                B,
                0,
                None,
                b => NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackDmgIsBlock, b.Unit, b.Caster),
                "1/1/0"
            ),
            new(
                "96 hit taken",
                Kind.RecvDmgReBuff,
                B,
                0,
                0,
                None,
                b =>
                    NetUnitDispatcher.Dispatch(
                        ZuUnitEventType.ChangeState,
                        b.Unit,
                        ZuUnitState.State_Hurt,
                        b.Caster,
                        0L
                    ),
                "0/1/0"
            ),
        ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindActsOnItsBuffs(Case c)
    {
        using var b = new ReactionBench();
        c.Arrange(b);
        // Arrange has to come first, because several kinds act as soon as the carrier is added.
        // Act comes after, because the reacting kinds can only answer an event once their magic is
        // on the unit.
        b.Carry(c.Kind, c.V, c.M, c.P3, caster: b.Caster);
        c.Act(b);
        Assert.Equal(c.Expected, Markers(b));
    }

    /// <summary>
    /// A limit of 2 infects two of the three spawned units, while a limit of 0 infects all three,
    /// so 0 does not mean "none".
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 3)]
    public void InfectionReachesTheCampInBattleOrderPastBuffsThatSearch(long limit, int expected)
    {
        using var b = new ReactionBench();
        // The spread buff searches the battle itself when it strikes, which reuses the shared results.
        MagicWorld.Magic(9140102, Kind.ContaminateBuff, W, 99, B);
        // Registers W again, this time holding the searching magic, in place of the empty row from
        // the bench constructor. It must happen before Carry, so that every infected unit starts a
        // search while the infection is still going through its targets.
        MagicWorld.Buff(W, [9140102], type: Runtime.Scripting.Tables.ZuBuffType.None);
        var others = new[] { b.World.Spawn(3), b.World.Spawn(4), b.World.Spawn(5) };
        foreach (var unit in others)
            unit.camp = ZuCamp.Enemy;
        // The owner belongs to the infected camp too, yet must end with no W, which shows that the
        // carrier's owner is passed over.
        b.Unit.camp = ZuCamp.Enemy;
        b.Caster.camp = ZuCamp.Friend;
        b.Carry(Kind.InfectBuff, W, 5000, (long)ZuCamp.Enemy, limit, caster: b.Caster);
        Assert.Equal(0, ReactionBench.Count(b.Unit, W));
        var infected = 0;
        for (var i = 0; i < others.Length; i++)
            infected += ReactionBench.Count(others[i], W);
        Assert.Equal(expected, infected);
        // Holds for both limits: with a limit of 2 the first spawned unit must be among those
        // chosen, so picking from the end would fail.
        Assert.Equal(1, ReactionBench.Count(others[0], W));
    }

    [Fact]
    public void ExtraMagicReachesALiveBuffAtOnceAndLeavesWithTheMagic()
    {
        using var b = new ReactionBench();
        // Added before the carrier, and W has no magics of its own. The single magic found later
        // can therefore only be the extra one, and the B marker shows that it also ran on arrival.
        var watched = MagicWorld.Buffs(b.Unit).AddBuff(W, null)!;
        MagicWorld.Magic(9140103, Kind.AppendBuff, B);
        b.Carry(Kind.BuffExtraMagic, W, 9140103);
        Assert.Single(watched.Magics!);
        Assert.Equal(1, ReactionBench.Count(b.Unit, B));
        MagicWorld.Buffs(b.Unit).RemoveBuff(ReactionBench.Carrier, b.Unit);
        // A missing list and an empty one both count as gone.
        Assert.Empty(NetMagicExtra.OnGetExtraParam(W, ExtraType.BuffExtraMagic) ?? []);
    }
}
