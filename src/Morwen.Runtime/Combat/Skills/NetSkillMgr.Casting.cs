using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Skills;

// Cast checks, the automatic pick, the common cooldown and the casts ordered by scripts and effects.
public sealed partial class NetSkillMgr
{
    /// <summary>Radius of the enemy search of an attending cast with no lock target.</summary>
    public const float AttendSearchRadius = 100f;

    public bool IsCanCastSkill(int skillId, out NetSkillEmpty? skill)
    {
        skill = GetSkill(skillId);
        return IsCanCastSkill(skill);
    }

    /// <summary>The cast checks; on success the skill becomes the current one.</summary>
    public bool IsCanCastSkill(NetSkillEmpty? skill)
    {
        if (skill is null || Own is not { } own)
            return false;
        if (skill.IsTarget || own.IsPlayer)
            mTarget = own.CurrentLockTarget;
        if (CurrentSkill is { IsBreak: false })
            return false;
        if (!skill.CanCast(mTarget, noneCd))
            return false;
        CurrentSkill = skill;
        return true;
    }

    /// <summary>The automatic pick: the first ready skill other than normal and special attacks.</summary>
    public bool CastSkill()
    {
        if (CurrentSkill is { IsBreak: false } || Own is not { } own)
            return false;
        var skills = BeginWalk();
        NetSkillEmpty? picked = null;
        for (var i = 0; i < skills.Count && picked is null; i++)
            if (skills[i].TakesComCooling && skills[i].OnCanCast(own.CurrentLockTarget, false))
                picked = skills[i];
        EndWalk();
        var cast = false;
        if (picked is not null && IsCanCastSkill(picked))
        {
            picked.CastSkill(mTarget);
            OnSettingComCooling();
            cast = true;
        }
        mTarget = null;
        return cast;
    }

    public bool CastSkill(int skillId)
    {
        var cast = false;
        if (IsCanCastSkill(skillId, out var skill))
        {
            skill!.CastSkill(mTarget);
            cast = true;
        }
        mTarget = null;
        return cast;
    }

    /// <summary>A script's cast: a running normal attack gives way first; a cast starts the common cooldown.</summary>
    public void CastCommonSkill(int skillId)
    {
        StopNormalSkill();
        if (CastSkill(skillId))
            OnSettingComCooling();
    }

    /// <summary>The normal attack at the lock target's position, or with no target.</summary>
    public void CastNormalSkill()
    {
        if (Own is not { } own || NormalSkill() is not { } normal)
            return;
        mTarget = own.CurrentLockTarget;
        if (mTarget is { } target)
        {
            own.LockTargetPoint = target.NetPosition;
            normal.CastSkill(own.LockTargetPoint, target);
        }
        else
            normal.CastSkill(null);
    }

    /// <summary>Replays a cast with no checks, adding the skill when the book lacks it.</summary>
    public void SyncCastSkill(int skillId)
    {
        if (Own is not { } own || AddSkill(skillId) is not { } skill)
            return;
        if (CurrentSkill is { } previous)
            skill.Offset = previous.Offset;
        CurrentSkill = skill;
        skill.CastSkill(skill.Offset, own.CurrentLockTarget);
        mTarget = null;
    }

    /// <summary>An effect's cast at the lock target, searched for when there is none.</summary>
    public void CastAttendSkill(int skillId)
    {
        if (Own is not { } own)
            return;
        if (
            own.CurrentLockTarget is null
            && own.GetCustomComponent<NetAutoAttack>()?.SearchEnemy(AttendSearchRadius) != true
        )
            return;
        GetSkill(skillId)?.CastSkill(own.CurrentLockTarget);
    }

    public void CastAttendSkill(int skillId, NetUnit? target) => GetSkill(skillId)?.CastSkill(target);

    /// <summary>Only the bullets of the skill (the normal one for 0 or less), no cast sequence.</summary>
    public void CastAttendSkillBallistic(int skillId, NetUnit? target)
    {
        var skill = skillId <= 0 ? NormalSkill() : GetSkill(skillId);
        skill?.CreateBullet(target ?? Own?.CurrentLockTarget);
    }

    /// <summary>An effect's cast at the unit's temporary target, else its lock target.</summary>
    public void AddAndCastSkill(int skillId)
    {
        if (Own is not { } own)
            return;
        var target = own.TemporaryTarget ?? own.CurrentLockTarget;
        own.TemporaryTarget = null;
        AddSkill(skillId)?.CastSkill(target);
    }

    /// <summary>The normal attack could be cast now, target aside.</summary>
    public bool CanCastCoolingSkill() => NormalSkill() is { } normal && normal.CanCast(noneCd);

    private NetSkillEmpty? NormalSkill() => normalSkill ??= GetSkillEmpty(ZuSkillSlotType.Normal);

    /// <summary>Every idle skill that shares the common cooldown starts it, unless its own cooldown runs.</summary>
    private void OnSettingComCooling()
    {
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            if (skills[i].TakesComCooling && skills[i].IsStop)
                skills[i].OnComSkillCooling(ComCooling);
        EndWalk();
    }
}
