namespace Morwen.Runtime.Combat.Skills;

/// <summary>A live bullet as its skill sees it: stepped each frame, recalled to its pool on demand.</summary>
public interface ISkillBullet
{
    /// <summary>The bullet's row id, its pool key.</summary>
    int BulletId { get; }

    void OnUpdate();

    void OnLateUpdate();

    /// <summary>Goes back to the bullet pool; it leaves its skill's list on the way.</summary>
    void Recall();
}
