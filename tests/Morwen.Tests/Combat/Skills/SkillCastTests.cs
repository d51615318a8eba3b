/*
 * Checks when a skill may be cast and what a cast does with stored modifiers. Checked casts go
 * through the book's CastSkill, which answers false when a condition fails; SyncCastSkill replays
 * a cast without those checks, and CastSkill on the skill itself skips the book. Rows and
 * modifiers are set before the cast that reads them, and time moves solely through world.Advance,
 * so a skill stays before its release point until the test steps the timers.
 */
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Tests.Combat.Skills;

public sealed class SkillCastTests
{
    /// <summary>
    /// Names the single condition a case breaks; the rest of the setup stays castable, so a refusal
    /// can be traced to that condition.
    /// </summary>
    public enum Refusal
    {
        None,
        Dead,
        NoMana,
        Banned,
        OutOfRange,
        NoTarget,
    }

    /// <summary>
    /// The ban appears twice because its effect depends on the attack type: under the same Skill
    /// ban a Single skill is refused and a Purify skill is cast.
    /// </summary>
    [Theory]
    [InlineData(Refusal.None, ZuSkillAttackType.Single, true)]
    [InlineData(Refusal.Dead, ZuSkillAttackType.Single, false)]
    [InlineData(Refusal.NoMana, ZuSkillAttackType.Single, false)]
    [InlineData(Refusal.Banned, ZuSkillAttackType.Single, false)]
    [InlineData(Refusal.Banned, ZuSkillAttackType.Purify, true)]
    [InlineData(Refusal.OutOfRange, ZuSkillAttackType.Single, false)]
    [InlineData(Refusal.NoTarget, ZuSkillAttackType.Single, false)]
    public void Cast_checks_refuse_for_each_missing_condition(Refusal refusal, ZuSkillAttackType kind, bool cast)
    {
        using var world = new SkillWorld();
        // Range 5 unscaled: a target 4 units away is in range; one 6 away is not.
        SkillWorld.Row(1, consume: 10, range: 5, aimed: true, attack: kind);
        // The row costs 10, so 10 is just enough and 9 is one short.
        var caster = world.Spawn(1, mp: refusal == Refusal.NoMana ? 9 : 10);
        var target = world.Spawn(2);
        target.SetNetPosition(new Vector3(refusal == Refusal.OutOfRange ? 6 : 4, 0, 0));
        if (refusal != Refusal.NoTarget)
            caster.CurrentLockTarget = target;
        if (refusal == Refusal.Dead)
            caster.Hp = 0;
        if (refusal == Refusal.Banned)
            caster.AddBanType(ZuEBanType.Skill);
        var book = SkillWorld.Book(caster);
        book.AddSkill(1);

        Assert.Equal(cast, book.CastSkill(1));
        // A cast spends the full 10 and leaves 0, while a refused one must leave the mana
        // untouched, at 9 or 10.
        Assert.Equal(cast ? 0 : (refusal == Refusal.NoMana ? 9 : 10), caster.EntityAgent!.Mp);
    }

    [Fact]
    public void A_skill_before_its_release_point_blocks_checked_casts_but_not_replays()
    {
        using var world = new SkillWorld();
        // The release point lies at 300 ms and no time passes in this test, so skill 1 still
        // blocks when skill 2 is tried.
        SkillWorld.Row(1, freeDelay: 300, duration: 100);
        SkillWorld.Row(2);
        var caster = world.Spawn(1);
        var book = SkillWorld.Book(caster);
        book.AddSkill(1);
        book.AddSkill(2);

        Assert.True(book.CastSkill(1));
        Assert.False(book.CastSkill(2));
        book.SyncCastSkill(2);
        // The replay takes over as the current skill although skill 1 has not reached its release
        // point.
        Assert.Same(book.GetSkill(2), book.CurrentSkill);
        Assert.False(book.GetSkill(2)!.IsStop);
    }

    [Fact]
    public void The_automatic_pick_skips_normal_attacks_and_tries_only_the_first_ready_skill()
    {
        using var world = new SkillWorld();
        // Added first and ready, so a pick that went by order alone would choose this one.
        SkillWorld.Row(1, attack: ZuSkillAttackType.Normel, slot: ZuSkillSlotType.Normal);
        SkillWorld.Row(2, attack: ZuSkillAttackType.Single);
        SkillWorld.Row(3, attack: ZuSkillAttackType.Purify);
        var caster = world.Spawn(1);
        var book = SkillWorld.Book(caster);
        book.AddSkill(1);
        book.AddSkill(2);
        book.AddSkill(3);
        caster.AddBanType(ZuEBanType.Skill);

        // Skill 2 is picked, then refused by the ban; skill 3 would pass but is not tried.
        Assert.False(book.CastSkill());
        Assert.True(book.GetSkill(3)!.IsStop);

        // With the ban lifted the same pick succeeds, which shows that the ban, not the choice of
        // skill 2, caused the refusal.
        caster.RemoveBanType(ZuEBanType.Skill);
        Assert.True(book.CastSkill());
        Assert.False(book.GetSkill(2)!.IsStop);
        Assert.True(book.GetSkill(1)!.IsStop);
    }

    [Fact]
    public void Cast_modifiers_are_read_once_and_shape_cooldown_release_point_and_bullets()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, cd: 1000, bullet: 40, freeDelay: 300);
        var caster = world.Spawn(1);
        var tools = SkillWorld.Tools(caster);
        // The modifiers are stored under skill id 1 before the cast. Ratios count in
        // ten-thousandths: 5000 adds half to the cooldown, and 2500 raises the damage coefficient
        // to 1.25.
        tools.OnStorageExtraParam(1, -200, 1, ExtraType.SkillCooling);
        tools.OnStorageExtraParam(1, 5000, -1, ExtraType.SkillCoolingRation);
        tools.OnStorageExtraParam(1, 100, 1, ExtraType.SkillBefore);
        // Two extra bullets on top of the row's one make three, and the 41 stored next replaces
        // the row's bullet 40 for all three.
        tools.OnStorageExtraParam(1, 2, 1, ExtraType.ExtraBallisticNum);
        tools.OnStorageExtraParam(1, 41, 1, ExtraType.ExtraBallistic);
        tools.OnStorageExtraParam(1, 2500, 1, ExtraType.ExtraDamageCoefficient);
        var skill = SkillWorld.Book(caster).AddSkill(1)!;

        skill.CastSkill(null);

        // ceil(1.5 x (1000 - 200)) = 1200; release at the row's 300 + 100.
        Assert.Equal(1200, skill.cooling);
        world.Advance(399);
        Assert.Empty(world.Fired);
        world.Advance(1);
        Assert.Equal(3, world.Fired.Count);
        Assert.All(world.Fired, f => Assert.Equal(41, f.BulletId));
        Assert.All(world.Fired, f => Assert.Equal(1.25f, f.Record.damageCoefficient));
        // The cast used up the stored value, so a second cast would not be shortened by the same
        // 200 again.
        Assert.Equal(0, tools.OnGetExtraParam(1, ExtraType.SkillCooling));
    }
}
