/*
 * Checks how a unit's NetEntityExcess component keeps the skill book in step with skills that are
 * bound, deleted, reordered and carried through a revive. A test spawns a unit in a SkillWorld,
 * adds the component, drives it through its On... methods, then reads the result from the unit's
 * book or the unit itself. Skill rows have to be set before a skill is bound or added, since the
 * book builds a skill from its row.
 */
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Combat.Skills;

public sealed class SkillBookkeepingTests
{
    private static NetEntityExcess Excess(NetUnit unit) => unit.AddCustomComponent<NetEntityExcess>()!;

    [Fact]
    public void A_skill_bound_twice_is_set_up_once_and_deleted_by_the_second_unbind()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1);
        var unit = world.Spawn(1);
        var excess = Excess(unit);
        // One key can fill two fields: 300 under 11000002 becomes both the minimum and the maximum
        // attack, and 200 under 11000003 both defenses.
        var basic = new NetAttributeTable()
            .Set(-1, 40)
            .Set(11000002, 300)
            .Set(11000003, 200)
            .Set(11020008, 7)
            .Set(11020012, 9);

        excess.OnBindingSkill(1, 12000, 0, 0, 3, basic, null);
        // The second binding brings 99 and 5, yet the skill keeps 12000 and 3. It shows up just in
        // the deletes: the first leaves the skill in the book, the second removes it.
        excess.OnBindingSkill(1, 99, 0, 0, 5, null, null);
        var skill = SkillWorld.Book(unit).GetSkill(1)!;
        Assert.Equal(3, skill.ElementsType);
        Assert.Equal(12000, skill.BasicParam.AlterDamage);
        var block = skill.BasicParam.ExtraBasicAttribute;
        Assert.Equal(40, block.AttributeDamage);
        Assert.Equal(
            (300, 300, 200, 200),
            (
                block.AlterAttribute.AlterMinAttack,
                block.AlterAttribute.AlterMaxAttack,
                block.AlterAttribute.AlterPhyDefense,
                block.AlterAttribute.AlterMagDefense
            )
        );
        Assert.Equal((7, 9), (block.AlterElementsAttribute.AlterMetalAtk, block.AlterElementsAttribute.AlterChaosAtk));

        excess.OnDeleteSkill(1);
        Assert.NotNull(SkillWorld.Book(unit).GetSkill(1));
        excess.OnDeleteSkill(1);
        Assert.Null(SkillWorld.Book(unit).GetSkill(1));
    }

    [Fact]
    public void A_skill_without_a_row_is_still_counted_and_an_uncounted_delete_removes_the_skill()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(2);
        var unit = world.Spawn(1);
        var excess = Excess(unit);

        excess.OnBindingSkill(404, 1, 0, 0, 0, null, null);
        Assert.Equal(1, excess.ExcessSkill[404]);
        // Added through the book directly, so the component holds no count for skill 2 and a
        // single delete has to remove it.
        SkillWorld.Book(unit).AddSkill(2);
        excess.OnDeleteSkill(2);
        Assert.Null(SkillWorld.Book(unit).GetSkill(2));
    }

    [Fact]
    public void A_sequence_table_with_keys_outside_its_length_orders_by_the_rest()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1);
        SkillWorld.Row(2);
        SkillWorld.Row(3);
        var unit = world.Spawn(1);
        var excess = Excess(unit);
        for (var id = 1; id <= 3; id++)
            excess.OnBindingSkill(id, 0, 0, 0, 0, null, null);

        // Length 2: keys 0, 7 and -3 lie outside places 1..2 and are skipped.
        excess.OnSwitchSkillSequence(new NetAttributeTable().Set(1, 3).Set(2, 1).Set(0, 2).Set(7, 2).Set(-3, 2));

        Assert.Equal([2, 3, 1], SkillWorld.Book(unit).mapSkills.Keys.ToArray());
    }

    [Fact]
    public void A_revive_restores_base_hp_and_starting_mp_and_announces_the_attack_state()
    {
        using var world = new SkillWorld();
        // The world's constant table starts with the common cooldown alone and answers null for
        // other ids, so the starting mp is supplied here.
        world.Constants[(int)NetConstantType.InitMpValue] = 0;
        var unit = world.Spawn(1);
        var excess = Excess(unit);
        var life = unit.AddCustomComponent<NetLifeMgr>()!;
        unit.Hp = 0;
        life.IsDie = true;
        var states = new List<(ZuUnitState, NetUnit?, long)>();
        // Registered after the unit was put into its dead state, so the list holds what the revive
        // itself announces.
        NetUnitDispatcher.AddListener<NetUnit, ZuUnitState, NetUnit?, long>(
            unit,
            ZuUnitEventType.ChangeState,
            (_, state, by, value) => states.Add((state, by, value))
        );

        excess.OnReviveData();

        Assert.Equal(1000, unit.Hp);
        Assert.Equal(0, unit.Mp);
        Assert.False(life.IsDie);
        Assert.Equal([(ZuUnitState.State_Attack, unit, 0L)], states);
    }
}
