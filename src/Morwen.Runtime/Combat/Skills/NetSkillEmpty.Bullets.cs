using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Skills;

// Bullets of a release, the damage record they carry, and the skill's list of live bullets.
public sealed partial class NetSkillEmpty
{
    /// <summary>Thousandths of a world unit to world units.</summary>
    public const float RangeScale = 0.001f;

    /// <summary>Fires the release while the skill runs.</summary>
    public void CreateFreeBullet()
    {
        if (!IsStop)
            CreateBullet(mTarget);
    }

    /// <summary>Requests 1 + the extra count of bullets at <paramref name="unit"/>, each with its own record.</summary>
    public void CreateBullet(NetUnit? unit)
    {
        var bulletId = BulletIdOfCast();
        if (bulletId <= 0 || BulletSource is not { } source)
            return;
        var count = extraBallisticNum > 0 ? 1 + extraBallisticNum : 1;
        for (var i = 0; i < count; i++)
        {
            var record = GetDamageParam();
            source.Fire(this, bulletId, record, unit);
        }
    }

    private int BulletIdOfCast()
    {
        if (extraBallistic > 0)
            return extraBallistic;
        if (deploy is { BulletId: > 0 } row)
            return row.BulletId;
        return deployBasis is { BulletId: > 0 } basis ? basis.BulletId : 0;
    }

    /// <summary>A requested bullet arrived and is about to set off: the owner hears of the release.</summary>
    public void OnBulletArrived()
    {
        if (Own is { } own)
            NetUnitDispatcher.Dispatch(
                ZuUnitEventType.ChangeState,
                own,
                ZuUnitState.State_Skill_Refresh_Ballistic,
                own,
                (long)id
            );
    }

    /// <summary>The damage input of one bullet.</summary>
    public NetCombatBasicParam GetDamageParam()
    {
        var coefficient = DamageCoefficient * RatioScale;
        return new NetCombatBasicParam
        {
            unit = Own,
            skillId = id,
            pivot = Offset,
            DamageRang = (deployBasis?.SkillRange ?? 0) * RangeScale,
            DamageAoeRange = deployBasis?.AoeRange,
            SkillTarget = deploy?.ReleaseTarget.SkillTarget ?? default,
            TargetRelation = deploy?.ReleaseTarget.TargetRelation ?? default,
            damageDecay = coefficient,
            skillDamage = (long)(deployBasis?.SkillDamage ?? 0) + ExtraDamage,
            damageCoefficient = coefficient,
            damageType = deploy?.DamageType ?? default,
            IsMustHit = AttackType != ZuSkillAttackType.Normel,
            skillBasicParam = BasicParam + ExtraParam + RatioParam,
        };
    }

    /// <summary>A bullet joins the skill when it is set off.</summary>
    public void AddBullet(ISkillBullet bullet) => (BulletEmpties ??= []).Add(bullet);

    /// <summary>A bullet leaves when it goes back to its pool.</summary>
    public void UnBullet(ISkillBullet bullet) => BulletEmpties?.Remove(bullet);

    /// <summary>Every live bullet goes back to its pool.</summary>
    public void UnBullet()
    {
        if (BulletEmpties is not { } bullets)
            return;
        // Each recall leaves the list; take from the end until none is left.
        while (bullets.Count > 0)
        {
            var last = bullets.Count - 1;
            var bullet = bullets[last];
            bullet.Recall();
            if (bullets.Count > last && ReferenceEquals(bullets[last], bullet))
                bullets.RemoveAt(last);
        }
    }

    /// <summary>The per-frame step of every live bullet; the list is read again at each step as bullets leave.</summary>
    public void OnUpdate() => StepBullets(late: false);

    public void OnLateUpdate() => StepBullets(late: true);

    private void StepBullets(bool late)
    {
        if (BulletEmpties is not { } bullets)
            return;
        for (var i = 0; i < bullets.Count; i++)
        {
            var bullet = bullets[i];
            if (late)
                bullet.OnLateUpdate();
            else
                bullet.OnUpdate();
            if (i < bullets.Count && !ReferenceEquals(bullets[i], bullet))
                i--;
        }
    }
}
