/*
 * Records the Lua notices that skills send and compares them, as short text lines in order of
 * arrival, with what scripts should hear. The constructor adds one listener for each of the three
 * notice types; the theory then adds a skill, casts it and alters its cost. The world must exist
 * before the listeners are added, because its constructor initialises the event dispatcher.
 */
using Morwen.Lua;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Combat.Skills;

// What scripts hear of a skill: casts, cooldowns and cost changes of skills cast on demand by local units only.
public sealed class SkillNoticeTests : IDisposable
{
    private readonly SkillWorld world = new();
    private readonly LuaState lua = new();
    private readonly List<string> heard = [];

    public SkillNoticeTests()
    {
        NetDataMgr.Instance.SkillData = lua.NewTable();
        NetEventDispatcher.AddListener<LuaTable>(NetEventType.CastSkillNotice, t => Hear("cast", t, null));
        NetEventDispatcher.AddListener<LuaTable>(NetEventType.UpSkillCoolingNotice, t => Hear("cooling", t, "Cooling"));
        NetEventDispatcher.AddListener<LuaTable>(NetEventType.UpSkillConsumeNotice, t => Hear("cost", t, "Consume"));
    }

    public void Dispose()
    {
        // The data manager outlives the test, so its reference to the table is dropped before the
        // Lua state that owns it is closed.
        NetDataMgr.Instance.SkillData = null;
        world.Dispose();
        lua.Dispose();
    }

    /// <summary>
    /// The number is converted to a long so that the text is the same whichever numeric type Lua
    /// hands back.
    /// </summary>
    private void Hear(string what, LuaTable table, string? key) =>
        heard.Add(
            $"{what} {table["SkillId"]} {table["Owner"]}" + (key is null ? "" : " " + Convert.ToInt64(table[key]))
        );

    public enum Caster
    {
        Local,
        Mirrored,
    }

    [Theory]
    [InlineData(ZuSkillAttackType.Single, true, Caster.Local, true)]
    [InlineData(ZuSkillAttackType.Normel, true, Caster.Local, false)]
    [InlineData(ZuSkillAttackType.Special, true, Caster.Local, false)]
    [InlineData(ZuSkillAttackType.Single, false, Caster.Local, false)]
    [InlineData(ZuSkillAttackType.Single, true, Caster.Mirrored, false)]
    public void Only_skills_cast_on_demand_by_local_units_tell_scripts(
        ZuSkillAttackType kind,
        bool release,
        Caster caster,
        bool tells
    )
    {
        SkillWorld.Row(3, cd: 1000, attack: kind, release: release);
        var unit = world.Spawn(9);
        // Set before the skill is added, because a passive skill is cast during AddSkill.
        unit.IsNetAgent = caster == Caster.Mirrored;
        var book = SkillWorld.Book(unit);
        var skill = book.AddSkill(3)!;

        if (release)
            book.SyncCastSkill(3);
        skill.AlterSkillConsume(-5);

        // The cost below 0 is told as 0; the cooldown is the row's, and the passive cast itself when it was added.
        string[] expected = tells ? ["cast 3 9", "cooling 3 9 1000", "cost 3 9 0"] : [];
        Assert.Equal(expected, heard);
        // The skill was cast in the silent cases too, so an empty list means that no notice was
        // sent, not that nothing happened.
        Assert.False(skill.IsStop);
    }
}
