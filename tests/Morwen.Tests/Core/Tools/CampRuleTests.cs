/*
 * Checks the rules in NetEngineTools that decide which units may be targeted, and the distance
 * between two units. IsEnemy depends on the two camps and the selection mask, and IsRelation on
 * whether the unit is a player. IsTarget combines a target type with a relation and, for enemies,
 * the mask. Stub units supply just the camp, mask, player flag and position a rule needs, and the
 * private IsTarget helper fills in the arguments that most tests leave alone.
 */
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;

namespace Morwen.Tests.Core.Tools;

public sealed class CampRuleTests
{
    private const ZuUnitSelectMask NoSkill = ZuUnitSelectMask.NoSkill;

    // Row: the attacker's camp; column: the other unit's camp, both in the order Friend, Enemy, Neutral,
    // Peace, Chaos. 'm' is an enemy unless the other unit's selection mask shares a bit with the given mask.
    private static readonly string[] EnemyTable = ["-mm-m", "m-m-m", "mm--m", "-----", "mmm-y"];

    /// <summary>
    /// Builds every pair from the enum itself, so a camp added to it without a new table row and
    /// column makes the test fail on an index.
    /// </summary>
    public static TheoryData<ZuCamp, ZuCamp> CampPairs()
    {
        var pairs = new TheoryData<ZuCamp, ZuCamp>();
        foreach (var attacker in Enum.GetValues<ZuCamp>())
        foreach (var other in Enum.GetValues<ZuCamp>())
            pairs.Add(attacker, other);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(CampPairs))]
    public void Is_enemy_follows_the_camp_table_and_the_selection_mask(ZuCamp attacker, ZuCamp other)
    {
        // The enum's numeric value is the index, so the table's order must match the declared
        // order: attacker Friend (0) and other Enemy (1) read 'm'.
        var cell = EnemyTable[(int)attacker][(int)other];
        // NoBullet shares no bit with the NoSkill mask passed below, so this unit refuses
        // something and still counts as an enemy in the 'm' cells.
        var selectable = new StubUnit(other, ZuUnitSelectMask.NoBullet);
        var refusing = new StubUnit(other, ZuUnitSelectMask.NoSkill | ZuUnitSelectMask.NoBullet);

        Assert.Equal(cell != '-', NetEngineTools.IsEnemy(selectable, attacker, NoSkill));
        // Only 'y', chaos against chaos, stays hostile when the unit refuses skills. An 'm' cell
        // gives true above and false here.
        Assert.Equal(cell == 'y', NetEngineTools.IsEnemy(refusing, attacker, NoSkill));
    }

    /// <summary>
    /// The value 9 is not a named relation and matches nobody, just like Master and Summon.
    /// </summary>
    [Theory]
    [InlineData(ZuRelationType.AllTarget, true, true)]
    [InlineData(ZuRelationType.Npc, false, true)]
    [InlineData(ZuRelationType.Player, true, false)]
    [InlineData(ZuRelationType.Master, false, false)]
    [InlineData(ZuRelationType.Summon, false, false)]
    [InlineData((ZuRelationType)9, false, false)]
    public void IsRelationTellsPlayersFromOthersAndKnowsNoMastersOrSummons(
        ZuRelationType relation,
        bool player,
        bool npc
    )
    {
        Assert.Equal(player, NetEngineTools.IsRelation(new StubUnit(ZuCamp.Friend, isPlayer: true), relation));
        Assert.Equal(npc, NetEngineTools.IsRelation(new StubUnit(ZuCamp.Friend), relation));
    }

    [Fact]
    public void Friend_targets_are_the_attacker_and_its_camp_but_never_another_chaos_unit()
    {
        var attacker = new StubUnit(ZuCamp.Friend);
        var chaos = new StubUnit(ZuCamp.Chaos);

        Assert.True(IsTarget(attacker, attacker, ZuTargetType.Friend));
        // The mask does not protect a unit from friendly targeting: this one refuses skills and is
        // still a friend.
        Assert.True(IsTarget(new StubUnit(ZuCamp.Friend, NoSkill), attacker, ZuTargetType.Friend));
        Assert.False(IsTarget(new StubUnit(ZuCamp.Enemy), attacker, ZuTargetType.Friend));
        // A chaos unit is its own friend only because it is the attacker; sharing the camp is not
        // enough, as the next line shows.
        Assert.True(IsTarget(chaos, chaos, ZuTargetType.Friend));
        Assert.False(IsTarget(new StubUnit(ZuCamp.Chaos), chaos, ZuTargetType.Friend));
        // Peace has no enemies in the table, yet its units are still friends of one another.
        var peace = new StubUnit(ZuCamp.Peace);
        Assert.True(IsTarget(new StubUnit(ZuCamp.Peace), peace, ZuTargetType.Friend));
    }

    [Fact]
    public void Enemy_targets_never_include_the_attacker_itself_even_when_chaos()
    {
        var chaos = new StubUnit(ZuCamp.Chaos);

        // The camp table makes chaos hostile to chaos, so without a separate check for the
        // attacker itself this would be true.
        Assert.False(IsTarget(chaos, chaos, ZuTargetType.Enemy));
        Assert.True(IsTarget(new StubUnit(ZuCamp.Chaos), chaos, ZuTargetType.Enemy));
        // Here the mask does count: the helper passes NoSkill and the target refuses it, so an
        // otherwise hostile camp is not a target.
        Assert.False(IsTarget(new StubUnit(ZuCamp.Chaos, NoSkill), new StubUnit(ZuCamp.Friend), ZuTargetType.Enemy));
    }

    [Fact]
    public void All_and_neutral_targets_ignore_the_attackers_camp()
    {
        var attacker = new StubUnit(ZuCamp.Peace);
        var neutral = new StubUnit(ZuCamp.Neutral, NoSkill);

        Assert.True(IsTarget(attacker, attacker, ZuTargetType.AllTarget));
        // Unlike the Enemy type, AllTarget accepts a unit that refuses skills, even from a Peace
        // attacker that has no enemies.
        Assert.True(IsTarget(new StubUnit(ZuCamp.Enemy, NoSkill), attacker, ZuTargetType.AllTarget));
        Assert.True(IsTarget(neutral, attacker, ZuTargetType.Neutrality));
        Assert.True(IsTarget(neutral, neutral, ZuTargetType.Neutrality));
        Assert.False(IsTarget(new StubUnit(ZuCamp.Enemy), attacker, ZuTargetType.Neutrality));
        // An unnamed target type matches nothing, not even a neutral unit that passed above.
        Assert.False(IsTarget(neutral, attacker, (ZuTargetType)7));
    }

    /// <summary>
    /// Each target here fits its target type, so a false result can only come from the relation.
    /// </summary>
    [Fact]
    public void Every_target_kind_applies_the_relation_last()
    {
        var player = new StubUnit(ZuCamp.Enemy, isPlayer: true);
        var attacker = new StubUnit(ZuCamp.Friend);

        Assert.True(IsTarget(player, attacker, ZuTargetType.Enemy, ZuRelationType.Player));
        Assert.False(IsTarget(player, attacker, ZuTargetType.Enemy, ZuRelationType.Npc));
        Assert.False(IsTarget(attacker, attacker, ZuTargetType.Friend, ZuRelationType.Master));
        Assert.False(IsTarget(player, attacker, ZuTargetType.AllTarget, ZuRelationType.Summon));
        var neutral = new StubUnit(ZuCamp.Neutral, isPlayer: true);
        Assert.False(IsTarget(neutral, attacker, ZuTargetType.Neutrality, ZuRelationType.Npc));
    }

    [Fact]
    public void Bullet_mask_only_stops_units_that_refuse_bullets()
    {
        var attacker = new StubUnit(ZuCamp.Friend);
        var refusesBullets = new StubUnit(ZuCamp.Enemy, ZuUnitSelectMask.NoBullet);
        const ZuRelationType all = ZuRelationType.AllTarget;

        Assert.False(
            NetEngineTools.IsTarget(refusesBullets, attacker, ZuTargetType.Enemy, all, ZuUnitSelectMask.NoBullet)
        );
        // The same unit is a target once the mask asks about skills: a refusal works only when the
        // two masks share a bit.
        Assert.True(NetEngineTools.IsTarget(refusesBullets, attacker, ZuTargetType.Enemy, all, NoSkill));
    }

    [Fact]
    public void Horizontal_distance_of_units_ignores_height_and_makes_a_missing_unit_the_farthest()
    {
        var a = new StubUnit(ZuCamp.Friend) { NetPosition = new Vector3(1, 1, 50) };
        var b = new StubUnit(ZuCamp.Enemy) { NetPosition = new Vector3(4, 5, -3) };

        // The offsets are 3 in x and 4 in y, giving 5; the z values of 50 and -3 are the height
        // and are left out.
        Assert.Equal(5f, NetEngineTools.GetHorizontalDis(a, b));
        // This is the largest finite float, so a missing unit loses any search for the nearest one
        // without a special check.
        Assert.Equal(3.4028235e38f, NetEngineTools.GetHorizontalDis(a, null));
        Assert.Equal(3.4028235e38f, NetEngineTools.GetHorizontalDis(null, b));
        // The reference is still not null, but a destroyed unit is treated as a missing one.
        b.IsDestroyed = true;
        Assert.Equal(3.4028235e38f, NetEngineTools.GetHorizontalDis(a, b));
    }

    /// <summary>
    /// Fixes the mask to NoSkill and accepts every relation by default; the bullet test needs
    /// another mask and so calls NetEngineTools directly.
    /// </summary>
    private static bool IsTarget(
        ICampUnit target,
        ICampUnit attack,
        ZuTargetType type,
        ZuRelationType relation = ZuRelationType.AllTarget
    ) => NetEngineTools.IsTarget(target, attack, type, relation, NoSkill);
}
