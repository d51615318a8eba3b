/*
 * Checks the timed side of skills (cooldowns, release points, repeated bullets) and the book's
 * handling of rows, bullets, reused skill objects and order. Time is stepped by hand in
 * milliseconds, and many tests stop one millisecond before an event and then cross it, which pins
 * the exact moment. Requested bullets are read from world.Fired; where a test needs a live bullet
 * it attaches its own Bullet, which the book steps and recalls.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Combat.Skills;

public sealed class SkillCooldownAndFaultTests
{
    [Fact]
    public void A_cast_cools_then_enters_the_common_cooldown_then_is_ready()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, cd: 1000);
        var skill = SkillWorld.Book(world.Spawn(1)).AddSkill(1)!;

        skill.CastSkill(null);
        world.Advance(999);
        // The value is the length of the cooldown, not a countdown: after 999 ms it still reads
        // 1000.
        Assert.Equal(1000, skill.cd);
        world.Advance(1);
        Assert.True(skill.IsComCooling);
        Assert.Equal(SkillWorld.ComCooling, skill.cooling);
        // The common 500 ms follow the skill's own 1000, so the skill is ready 1500 ms after the
        // cast.
        world.Advance(SkillWorld.ComCooling);
        Assert.Equal(0, skill.cd);
    }

    [Fact]
    public void Shortening_a_common_cooldown_starts_from_the_common_length()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, cd: 5000);
        SkillWorld.Row(2, cd: 5000);
        var book = SkillWorld.Book(world.Spawn(1));
        book.AddSkill(1);
        var idle = book.AddSkill(2)!;

        // Casting for skill 1 puts the idle skill 2 on the common cooldown, although skill 2 was
        // never cast itself.
        book.CastCommonSkill(1);
        Assert.Equal(SkillWorld.ComCooling, idle.cooling);
        book.AlterSkillCooling(2, -200);

        // The remainder is the common 500 less 200, not the skill's own 5000 less 200.
        Assert.Equal(300, idle.cooling);
        // As no time passed before the change, the altered cooldown runs its full 300 ms, and at
        // 299 it has not ended.
        world.Advance(299);
        Assert.Equal(300, idle.cooling);
        // The end of an altered cooldown is followed by one more common cooldown, then the skill is ready.
        world.Advance(1);
        Assert.Equal(SkillWorld.ComCooling, idle.cooling);
        world.Advance(SkillWorld.ComCooling);
        Assert.Equal(0, idle.cd);
    }

    /// <summary>
    /// A before delay of 0 means not set, so the release falls back to the free delay of 300; with
    /// 100 set, the 300 is ignored. The cooldown stays 1000 in all three cases.
    /// </summary>
    [Theory]
    // free delay, before delay, modifier store: release point of the first cast.
    [InlineData(300, 0, true, 300)]
    [InlineData(300, 100, true, 100)]
    [InlineData(300, 100, false, 100)] // a unit without a store casts with every modifier at 0
    public void The_first_cast_releases_at_the_before_delay_when_set_and_cools_for_the_row_cooldown(
        int freeDelay,
        int beforeDelay,
        bool store,
        int release
    )
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, cd: 1000, bullet: 40, freeDelay: freeDelay, beforeDelay: beforeDelay);
        var skill = SkillWorld.Book(world.Spawn(1, store: store)).AddSkill(1)!;

        skill.CastSkill(null);
        Assert.Equal(1000, skill.cooling);
        world.Advance(release - 1);
        Assert.Empty(world.Fired);
        world.Advance(1);
        Assert.Single(world.Fired);
    }

    [Fact]
    public void The_release_timeline_fires_breaks_repeats_and_ends_on_the_battle_timers()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, bullet: 40, freeDelay: 300, duration: 500, freeInterval: 200);
        var skill = SkillWorld.Book(world.Spawn(1)).AddSkill(1)!;

        skill.CastSkill(null);
        world.Advance(299);
        // The skill becomes breakable at its release point, in the same step that requests the
        // first bullet.
        Assert.False(skill.IsBreak);
        Assert.Empty(world.Fired);
        world.Advance(1);
        Assert.True(skill.IsBreak);
        Assert.Single(world.Fired);
        world.Advance(200);
        Assert.Equal(2, world.Fired.Count);
        // This brings the total to 800 ms, the free delay of 300 plus the duration of 500.
        world.Advance(300);
        // Released at 300, 500 and 700, stopped at 800: the repeat due at 900 fires nothing.
        Assert.True(skill.IsStop);
        Assert.Equal(3, world.Fired.Count);
        world.Advance(200);
        Assert.Equal(3, world.Fired.Count);
    }

    [Fact]
    public void A_basis_row_without_a_skill_row_adds_nothing_and_rows_are_never_overwritten()
    {
        using var world = new SkillWorld();
        // A skillRow of 0 writes the basis row alone, so the skill it should lead to cannot be
        // found and both ways of adding return null.
        SkillWorld.Row(1, skillRow: 0);
        SkillWorld.Row(2, cd: 1000, consume: 30);
        var book = SkillWorld.Book(world.Spawn(1));

        Assert.Null(book.AddSkill(1));
        Assert.Null(book.AddSkill(1, 5, 5, 0));
        Assert.Empty(book.mapSkills);
        // The passed values land on the skill, whose cost becomes 5, while the row still reads
        // 1000 and 30. Rows are shared by all units, so writing into one would change the skill
        // for others.
        var skill = book.AddSkill(2, 5, 5, 0)!;
        Assert.Equal((0, 5), (skill.initialCooling, skill.consume));
        Assert.Equal(
            (1000, 30),
            (Config_UnitsSkillBasis.GetData(2)!.SkillCd, Config_UnitsSkillBasis.GetData(2)!.SkillConsume)
        );
    }

    [Fact]
    public void A_deleted_normal_attack_is_not_cast_again_and_its_bullets_are_recalled()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, attack: ZuSkillAttackType.Normel, slot: ZuSkillSlotType.Normal);
        var book = SkillWorld.Book(world.Spawn(1));
        var normal = book.AddSkill(1)!;
        // True while the normal attack is in the book; the same question after the delete must not
        // answer from a remembered skill.
        Assert.True(book.CanCastCoolingSkill());
        // Deleting the skill recalls this bullet, and its Recall takes it off the skill's list,
        // which is why the list ends up empty.
        var bullet = new Bullet(normal, book);
        normal.AddBullet(bullet);

        book.DeleteSkill(1);

        Assert.False(book.CanCastCoolingSkill());
        Assert.True(bullet.Recalled);
        Assert.Empty(normal.BulletEmpties!);
    }

    [Fact]
    public void A_lookup_from_a_bullet_step_neither_skips_nor_repeats_skills()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1);
        SkillWorld.Row(2);
        SkillWorld.Row(3);
        var book = SkillWorld.Book(world.Spawn(1));
        var bullets = new List<Bullet>();
        for (var id = 1; id <= 3; id++)
        {
            var skill = book.AddSkill(id)!;
            // All three bullets look up skill 3 in the middle of the book's update. The map is
            // walked with a cursor of its own (Begin, Next, Key), so a lookup that moved it would
            // make some bullets step twice or not at all.
            var bullet = new Bullet(skill, book) { LookUp = 3 };
            skill.AddBullet(bullet);
            bullets.Add(bullet);
        }

        book.OnUpdate();

        Assert.All(bullets, b => Assert.Equal(1, b.Steps));
    }

    [Fact]
    public void A_pooled_skill_forgets_the_previous_units_power()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, bullet: 40);
        var first = world.Spawn(1);
        var skill = SkillWorld.Book(first).AddSkill(1)!;
        skill.BasicParam = new NetSkillBasicParam { AlterDamage = 900 };
        // Removing the book gives its skills back for reuse. The next AddSkill returns the same
        // object, so the 900 set above must have been cleared by then.
        first.RemoveCustomComponent<NetSkillMgr>();

        var reused = SkillWorld.Book(world.Spawn(2)).AddSkill(1)!;

        Assert.Same(skill, reused);
        Assert.Equal(0, reused.GetDamageParam().skillBasicParam.AlterDamage);
    }

    [Fact]
    public void Switching_the_sequence_moves_listed_skills_last_in_list_order()
    {
        using var world = new SkillWorld();
        for (var id = 1; id <= 3; id++)
            SkillWorld.Row(id);
        var book = SkillWorld.Book(world.Spawn(1));
        for (var id = 1; id <= 3; id++)
            book.AddSkill(id);

        // Ids 0 and 9 have no skill and are passed over. The second 3 does not move the skill
        // again; if it did, the order would end as 2, 1, 3.
        book.OnSwitchSkillSequence([3, 0, 1, 3, 9]);

        var order = new List<int>();
        book.mapSkills.Begin();
        while (book.mapSkills.Next())
            order.Add(book.mapSkills.Key);
        Assert.Equal([2, 3, 1], order);
    }

    /// <summary>A bullet that counts its steps and may look a skill up during its step.</summary>
    private sealed class Bullet(NetSkillEmpty skill, NetSkillMgr book) : ISkillBullet
    {
        public int Steps;
        /// <summary>
        /// 0 means no lookup, which suits the tests that just need a bullet to exist.
        /// </summary>
        public int LookUp;
        public bool Recalled;

        public int BulletId => 40;

        public void OnUpdate()
        {
            Steps++;
            if (LookUp > 0)
                book.GetSkill(LookUp);
        }

        public void OnLateUpdate() { }

        public void Recall()
        {
            Recalled = true;
            // The bullet has to take itself off its skill, as the skill's list is emptied through
            // this call.
            skill.UnBullet(this);
        }
    }
}
