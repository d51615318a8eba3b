using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Skills;

// Stops, resets, revive and the cooldown and cost changes that effects make.
public sealed partial class NetSkillMgr
{
    public bool SkillIsBreak(NetSkillEmpty? skill) => CurrentSkill?.IsBreak ?? true;

    public void StopSkill(NetSkillEmpty? skill) => skill?.StopSkill();

    /// <summary>Stops the current skill when it runs; the unit died or was banned.</summary>
    public void StopSkill()
    {
        if (CurrentSkill is { IsStop: false } skill)
            skill.StopSkill();
    }

    public void StopNormalSkill()
    {
        if (CurrentSkill is { IsStop: false, AttackType: ZuSkillAttackType.Normel } skill)
            skill.StopSkill();
    }

    public void ResetSkill() => mTarget = null;

    public void ResetAllSkill()
    {
        if (Own is not { IsAlive: true })
            return;
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            if (!skills[i].HoldsPassiveMark)
                skills[i].ResetSkill();
        EndWalk();
    }

    /// <summary>After a revive: every skill is cooled and passives cast themselves again.</summary>
    public void OnReviveSkill()
    {
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
        {
            skills[i].ResetSkill();
            skills[i].CastNoRelease();
        }
        EndWalk();
    }

    /// <summary>Alters running cooldowns: every skill's for an id of 0 or less, else that skill's.</summary>
    public void AlterSkillCooling(int id, int value)
    {
        if (Own is not { IsAlive: true })
            return;
        if (id > 0)
        {
            if (GetSkill(id) is { cd: > 0, HoldsPassiveMark: false } one)
                one.AlterCooling(value);
            return;
        }
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            if (skills[i] is { cd: > 0, HoldsPassiveMark: false })
                skills[i].AlterCooling(value);
        EndWalk();
    }

    /// <summary>Alters running cooldowns of one element class; a negative class means every class above 1.</summary>
    public void AlterElementsSkillCooling(int elementsType, int value)
    {
        if (Own is not { IsAlive: true })
            return;
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            var matches = elementsType < 0 ? skill.ElementsType > 1 : skill.ElementsType == elementsType;
            if (skill is { cd: > 0, HoldsPassiveMark: false } && matches)
                skill.AlterCooling(value);
        }
        EndWalk();
    }

    public void AlterSkillConsume(int id, int value)
    {
        if (Own is { IsAlive: true })
            ChangeSkillConsume(id, value);
    }

    /// <summary>
    /// Changes the cost of skill <paramref name="id"/> (every skill for 0 or less) whether or not the owner
    /// lives: how an effect gives back, at its end, the cost change it made while the owner lived.
    /// </summary>
    public void ChangeSkillConsume(int id, int value)
    {
        if (id > 0)
        {
            GetSkill(id)?.AlterSkillConsume(value);
            return;
        }
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            skills[i].AlterSkillConsume(value);
        EndWalk();
    }
}
