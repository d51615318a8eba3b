/*
 * Drives the skill commands of a battle and checks the skill book of the hero, the parameters that
 * a bound skill holds, its target, its life and its bullets. The constructor adds the skill rows,
 * spawns the two units and gives them hp, and each test then binds what it needs. Commands go
 * through scripts, except where a test must keep hold of a table or start and stop the battle.
 * Shot stands in for a live bullet so that a recall can be seen.
 */
using Morwen.Lua;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Tests.Combat.Skills;

namespace Morwen.Tests.Battle.Agent;

/// <summary>The skill commands as scripts call them, on a hero (1) facing an enemy (2).</summary>
public sealed class SkillCommandTests : IDisposable
{
    private readonly ScriptedBattle battle = new();
    private BattleWorld world => battle.World;
    private LuaState lua => battle.Lua;
    private readonly NetUnit hero;
    private readonly NetUnit enemy;

    public SkillCommandTests()
    {
        // Rows exist for three skills but none is bound yet, which lets a replayed cast of 103
        // show that it adds a skill missing from the book.
        SkillWorld.Row(101);
        SkillWorld.Row(102);
        SkillWorld.Row(103);
        hero = world.Spawn(1, location: 1);
        enemy = world.Spawn(2);
        Run(
            """
            agent:OnInitAttribute(1, { [11005001] = 1000 })
            agent:OnInitAttribute(2, { [11005001] = 1000 })
            """
        );
    }

    public void Dispose() => battle.Dispose();

    private void Run(string code) => battle.Run(code);

    /// <summary>
    /// Evaluates a table expression and hands out the table itself. The global t is overwritten by
    /// the next call, so callers must use the returned reference.
    /// </summary>
    private LuaTable Table(string code)
    {
        lua.DoString($"t = {code}", "=test");
        return (LuaTable)lua.GetGlobal("t")!;
    }

    private static NetSkillMgr Book(NetUnit unit) => unit.GetCustomComponent<NetSkillMgr>()!;

    /// <summary>
    /// Joins the keys in the order the book lists them, so that a change of sequence is visible as
    /// well as a change of content. An empty book gives an empty string.
    /// </summary>
    private static string Ids(NetUnit unit) => string.Join(",", Book(unit).mapSkills.Keys);

    /// <summary>
    /// The text ends without a line break, and the cases append to it directly. That works because
    /// Lua needs no separator between two call statements.
    /// </summary>
    private const string BindBoth = """
        agent:OnBindingSkill(1, 101, 0, 0, 0, 0, nil, nil)
        agent:OnBindingSkill(1, 102, 0, 0, 0, 0, nil, nil)
        """;

    /// <summary>
    /// Each case pairs a script with the hero's expected skill ids in book order.
    /// </summary>
    public static TheoryData<string, string> Scripts =>
        new()
        {
            // Binds are counted: the first delete of a twice-bound skill keeps it, the second removes it.
            { BindBoth + "agent:OnBindingSkill(1, 101, 0, 0, 0, 0, nil, nil) agent:OnDeleteSkill(1, 101)", "101,102" },
            { BindBoth + "agent:OnDeleteSkill(1, 101)", "102" },
            { BindBoth + "agent:OnCleanSkill(1)", "" },
            { BindBoth + "agent:OnSwitchSkillSequence(1, { 102, 101 })", "102,101" },
            // A watchtower skill's removal also unbinds the skill.
            { BindBoth + "agent:OnDelWatchtowerSkill(1, 102)", "101" },
            // A replayed cast adds the skill it lacks.
            { BindBoth + "agent:OnSyncCastSkill(1, 103)", "101,102,103" },
            // Unknown ids do nothing to the hero.
            {
                BindBoth
                    + """
                        agent:OnBindingSkill(99, 103, 0, 0, 0, 0, {}, {})
                        agent:OnUpSkillAttribute(99, 101, 5, {}, {})
                        agent:OnDeleteSkill(99, 101)
                        agent:OnCleanSkill(99)
                        agent:OnSwitchSkillSequence(99, { 102, 101 })
                        agent:OnDelWatchtowerSkill(99, 101)
                        agent:OnCastSkill(99, 101)
                        agent:OnSyncCastSkill(99, 103)
                        agent:OnReviveOwner(99)
                        """,
                "101,102"
            },
        };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Skill_commands_leave_the_book_as_the_binds_say(string script, string expected)
    {
        Run(script);

        Assert.Equal(expected, Ids(hero));
        // The enemy is never bound to anything, so a command that reached the wrong unit would
        // show here.
        Assert.Equal("", Ids(enemy));
        world.Game.AssertNoErrors();
    }

    [Fact]
    public void Parameter_blocks_reach_the_skill_each_from_its_own_table_and_are_released_only_for_a_known_unit()
    {
        // The tables are kept in variables because the test looks at whether each is still open
        // after the command that took it.
        LuaTable basic = Table("{ [-1] = 40, [11000002] = 300 }"),
            real = Table("{ [11020008] = 7 }"),
            upBasic = Table("{ [-1] = 60 }"),
            upReal = Table("{ [11020008] = 9 }"),
            stray = Table("{ [-1] = 1 }");
        world.Agent.OnBindingSkill(1, 101, 1200, 0, 0, 3, basic, real);
        world.Agent.OnUpSkillAttribute(1, 102, 50, upBasic, upReal);
        world.Agent.OnBindingSkill(99, 101, 0, 0, 0, 0, stray, null);

        var first = Book(hero).GetSkill(101)!.BasicParam;
        // The zeros matter as much as the values: the basic block has no metal attack and the real
        // block has no attribute damage, so neither table leaked into the other. Key -1 fills
        // AttributeDamage, 11000002 AlterMaxAttack and 11020008 AlterMetalAtk, while 1200 is
        // passed as a plain argument.
        Assert.Equal(
            (1200, 40, 300, 0, 0, 7),
            (
                first.AlterDamage,
                first.ExtraBasicAttribute.AttributeDamage,
                first.ExtraBasicAttribute.AlterAttribute.AlterMaxAttack,
                first.ExtraBasicAttribute.AlterElementsAttribute.AlterMetalAtk,
                first.ExtraRealAttribute.AttributeDamage,
                first.ExtraRealAttribute.AlterElementsAttribute.AlterMetalAtk
            )
        );
        // Skill 102 is not bound: nothing to update, but the unit was found, so its tables are released too.
        Assert.Equal((false, false, false, false), (basic.IsOpen, real.IsOpen, upBasic.IsOpen, upReal.IsOpen));
        // No unit 99 exists, so the command leaves the table open and it stays with the caller.
        Assert.True(stray.IsOpen);
        Assert.Equal("101", Ids(hero));

        Run(
            """
            agent:OnUpSkillAttribute(1, 101, 50, { [-1] = 60 }, { [11020008] = 9 })
            """
        );
        var updated = Book(hero).GetSkill(101)!.BasicParam;
        // An update replaces the values instead of adding to them: 1200 becomes 50, 40 becomes 60
        // and 7 becomes 9.
        Assert.Equal(
            (50, 60, 9),
            (
                updated.AlterDamage,
                updated.ExtraBasicAttribute.AttributeDamage,
                updated.ExtraRealAttribute.AlterElementsAttribute.AlterMetalAtk
            )
        );
    }

    [Fact]
    public void A_cast_locks_a_target_in_the_normal_radius_and_starts_the_skill()
    {
        // The radius is made very large so that the enemy is within reach wherever the two units
        // stand.
        Run(
            """
            agent:OnBindingSkill(1, 101, 0, 0, 0, 0, nil, nil)
            agent:OnAdjustNormalRadius(1, 100000)
            agent:OnCastSkill(1, 101)
            """
        );

        Assert.Same(enemy, hero.CurrentLockTarget);
        Assert.Same(Book(hero).GetSkill(101), Book(hero).CurrentSkill);
    }

    [Fact]
    public void A_revive_restores_base_hp_and_life()
    {
        var life = hero.GetCustomComponent<NetLifeMgr>()!;
        Run("agent:OnUpToDmg(1, 1000)");
        // The flag is set by hand, so the revive has a dead unit to restore whether or not the
        // damage alone marks it.
        life.IsDie = true;

        Run("agent:OnReviveOwner(1)");

        Assert.Equal(1000, hero.Hp);
        Assert.False(life.IsDie);
    }

    [Fact]
    public void Stopping_the_battle_recalls_the_live_bullets_of_every_unit()
    {
        Run(
            """
            agent:OnBindingSkill(1, 101, 0, 0, 0, 0, nil, nil)
            agent:OnBindingSkill(2, 101, 0, 0, 0, 0, nil, nil)
            """
        );
        var heroShot = new Shot(Book(hero).GetSkill(101)!);
        var enemyShot = new Shot(Book(enemy).GetSkill(101)!);

        // Starting the battle must leave both bullets alone, otherwise the later check could not
        // credit the recall to the stop.
        world.Agent.OnSettingBattle(true);
        Assert.Equal((false, false), (heroShot.Recalled, enemyShot.Recalled));

        world.Agent.OnEnableBattle(false);
        Assert.Equal((true, true), (heroShot.Recalled, enemyShot.Recalled));
    }

    /// <summary>A live bullet of a skill that notes its recall.</summary>
    private sealed class Shot : ISkillBullet
    {
        private readonly NetSkillEmpty skill;
        public bool Recalled;

        /// <summary>
        /// Registers itself with the skill, since a bullet the skill does not know could not be
        /// recalled through it.
        /// </summary>
        public Shot(NetSkillEmpty skill)
        {
            this.skill = skill;
            skill.AddBullet(this);
        }

        public int BulletId => 40;

        public void OnUpdate() { }

        public void OnLateUpdate() { }

        /// <summary>
        /// Takes itself off the skill during the recall, so the code that recalls a skill's bullets
        /// must cope with the collection shrinking as it goes.
        /// </summary>
        public void Recall()
        {
            Recalled = true;
            skill.UnBullet(this);
        }
    }
}
