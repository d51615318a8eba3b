using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Skills;

// Adding, finding, deleting and ordering skills.
public sealed partial class NetSkillMgr
{
    /// <summary>The skill of that id, added from the pool when the book lacks it; null when it cannot be made.</summary>
    public NetSkillEmpty? AddSkill(int id) => AddSkill(id, null, null);

    /// <summary>
    /// As <see cref="AddSkill(int)"/>, a new skill taking <paramref name="consume"/> (when above 0) as its cost
    /// and <paramref name="cooling"/> (also 0) as its initial cooldown; the shared rows are left as they are.
    /// </summary>
    public NetSkillEmpty? AddSkill(int id, int consume, int consumeRatio, int cooling)
    {
        if (!Config_UnitsSkillBasis.HasData(id))
            return null;
        return AddSkill(id, consume > 0 ? consume : null, cooling);
    }

    private NetSkillEmpty? AddSkill(int id, int? consume, int? cooling)
    {
        if (id <= 0 || Own is not { } own)
            return null;
        if (mapSkills.TryGetValue(id, out var present))
            return present;
        if (!Config_UnitsSkillBasis.HasData(id))
            return null;
        var skill = NetBattlePool.Instance.CreateEmptySkill(id);
        if (!skill.Initialise(id, own, this, consume, cooling))
        {
            // No skill row for this model: nothing is added.
            NetBattlePool.Instance.PushEmptySkill(skill);
            return null;
        }
        mapSkills[id] = skill;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.LoaderSkill, own, id);
        return skill;
    }

    /// <summary>
    /// Stops and removes the skill. Its live bullets are recalled and the normal-attack cache forgets it, so a
    /// deleted attack is neither cast again nor leaves bullets without their step.
    /// </summary>
    public void DeleteSkill(int skillId)
    {
        if (!mapSkills.TryGetValue(skillId, out var skill))
            return;
        skill.StopSkill();
        skill.UnBullet();
        mapSkills.Remove(skillId);
        if (ReferenceEquals(normalSkill, skill))
            normalSkill = null;
    }

    /// <summary>The skill under that id; a lookup by key, so it never disturbs a walk in progress.</summary>
    public NetSkillEmpty? GetSkill(int skillId) => mapSkills.TryGetValue(skillId, out var skill) ? skill : null;

    /// <summary>The first skill in book order whose skill row has that slot.</summary>
    public NetSkillEmpty? GetSkillEmpty(ZuSkillSlotType slot)
    {
        var skills = BeginWalk();
        NetSkillEmpty? found = null;
        for (var i = 0; i < skills.Count && found is null; i++)
            if (skills[i].Deploy?.SlotType == slot)
                found = skills[i];
        EndWalk();
        return found;
    }

    /// <summary>
    /// Rebuilds the book: skills not listed first, in their order, then the listed ones the book holds, in list
    /// order. Ids of 0 or less and ids listed twice after their first place are ignored.
    /// </summary>
    public void OnSwitchSkillSequence(List<int> sequence)
    {
        var skills = BeginWalk();
        mapSkills.Clear();
        for (var i = 0; i < skills.Count; i++)
            if (!Lists(sequence, skills[i].id))
                mapSkills[skills[i].id] = skills[i];
        for (var i = 0; i < sequence.Count; i++)
        {
            var wanted = sequence[i];
            if (wanted <= 0 || mapSkills.ContainsKey(wanted))
                continue;
            for (var j = 0; j < skills.Count; j++)
                if (skills[j].id == wanted)
                    mapSkills[wanted] = skills[j];
        }
        EndWalk();
    }

    private static bool Lists(List<int> sequence, int id)
    {
        for (var i = 0; i < sequence.Count; i++)
            if (sequence[i] > 0 && sequence[i] == id)
                return true;
        return false;
    }
}
