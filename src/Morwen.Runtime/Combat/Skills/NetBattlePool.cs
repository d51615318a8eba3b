namespace Morwen.Runtime.Combat.Skills;

/// <summary>Idle skill objects by skill id, reached through the manager registry.</summary>
public sealed class NetBattlePool
{
    private const int QueueCapacity = 50;

    public readonly Dictionary<int, Queue<NetSkillEmpty>> SkillEmptyMap = [];

    /// <summary>The process's pool.</summary>
    public static NetBattlePool Instance => Core.Managers.NetSingle.GetSingle<NetBattlePool>()!;

    /// <summary>An idle object of that id, else a new one.</summary>
    public NetSkillEmpty CreateEmptySkill(int skillId) =>
        SkillEmptyMap.TryGetValue(skillId, out var queue) && queue.TryDequeue(out var skill)
            ? skill
            : new NetSkillEmpty();

    /// <summary>Resets the object and parks it under its id.</summary>
    public void PushEmptySkill(NetSkillEmpty skill)
    {
        if (!SkillEmptyMap.TryGetValue(skill.id, out var queue))
        {
            queue = new Queue<NetSkillEmpty>(QueueCapacity);
            SkillEmptyMap[skill.id] = queue;
        }
        skill.PushEmpty();
        queue.Enqueue(skill);
    }
}
