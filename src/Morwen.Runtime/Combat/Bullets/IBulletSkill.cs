namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// What a bullet needs of the skill that fired it: its id, its slot override, the buffs its hits give and the
/// list of live bullets the skill steps each frame. A bullet without a skill has none of these.
/// </summary>
public interface IBulletSkill
{
    /// <summary>The skill's id; the key of its speed modifiers and of its exclusion set.</summary>
    int SkillId { get; }

    /// <summary>The owner's child that every bullet of the skill starts at; empty or null for the row's slot.</summary>
    string? ExtraSlot { get; }

    /// <summary>Hit buffs that magics added to the skill, given before the basic ones.</summary>
    IReadOnlyList<long>? extra_buff { get; }

    /// <summary>The skill's basic hit buffs, from its basis row.</summary>
    long[]? HitBuff { get; }

    /// <summary>Lists a bullet that started live; the skill then runs its per-frame steps.</summary>
    void AddBullet(NetBulletEmpty bullet);

    /// <summary>Takes a bullet off the list as it returns to its pool.</summary>
    void UnBullet(NetBulletEmpty bullet);
}
