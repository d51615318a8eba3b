using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Battle.Movement;

/// <summary>
/// Fires the unit's normal attack at the nearest enemy within <see cref="NormalRadius"/>, at a cadence set by
/// its attack speed, after trying an automatic skill cast when <see cref="AutoAttack"/> is on. Off while the
/// radius is 0 or less. Runs in the battle's late pass.
/// </summary>
public sealed class NetAutoAttack : NetCustomBase
{
    public const string GunName = "imgGun";
    public const string GunImageName = "img";

    /// <summary>No normal attack follows sooner than this after the last, in seconds.</summary>
    public const double ShortestInterval = 0.1;

    /// <summary>Fixed cadence while attack speed is ignored; the single-precision 0.2 on purpose.</summary>
    public const float FixedInterval = 0.2f;

    /// <summary>Cadence of a unit with no attack speed, in seconds.</summary>
    public const double NoSpeedInterval = 1;

    /// <summary>Attack speed of one attack a second, in ten-thousandths.</summary>
    public const double SpeedPerSecond = 10000;

    private IUnitSkillCaster? skillMgr;

    public bool isGun;
    public Transform? gunTransform;

    /// <summary>Seconds since the last normal attack, kept in double precision.</summary>
    public double mTimeLastCast;

    /// <summary>Try an automatic skill cast before each normal-attack step.</summary>
    public bool AutoAttack { get; set; }

    /// <summary>Attack every 0.2 s whatever the attack speed.</summary>
    public bool BanAttackSpeed { get; set; }

    /// <summary>Search radius of targets in world units; magic effects add to it.</summary>
    public float NormalRadius { get; set; }

    /// <summary>Take the nearest enemy anew for every attack instead of keeping a live lock target.</summary>
    public bool OnceFilter { get; set; }

    /// <summary>The unit's skill component, found on first use and kept until recycle.</summary>
    public IUnitSkillCaster? SkillMgr => skillMgr ??= Own?.SkillCaster;

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        NormalRadius = 0;
        mTimeLastCast = 0;
        OnceFilter = false;
        AutoAttack = false;
        BanAttackSpeed = false;
        IsLateUpdate = true;
        gunTransform = NetEngineTools.FindTransformByName(GunName, own.mTransform);
        isGun = gunTransform is not null;
    }

    public override void OnReset(Transform? curTransform)
    {
        base.OnReset(curTransform);
        AutoAttack = false;
    }

    public override void Destroy()
    {
        skillMgr = null;
        gunTransform = null;
        isGun = false;
    }

    public void OnSettingAuto(bool autoAttack) => AutoAttack = autoAttack;

    public override void OnLateUpdate()
    {
        if (Own is not { IsAlive: true } || NormalRadius <= 0)
            return;
        if (AutoAttack && SkillMgr is { } caster && caster.CastSkill())
            return;
        OnAutoNormal();
    }

    /// <summary>The automatic skill cast alone; true when a skill was cast.</summary>
    public bool OnAutoAttack() => SkillMgr?.CastSkill() ?? false;

    /// <summary>One normal-attack step: time grows, and once the cadence allows, an attack is tried.</summary>
    public void OnAutoNormal()
    {
        mTimeLastCast += Clock.Current.DeltaTime;
        if (mTimeLastCast >= ShortestInterval && mTimeLastCast >= Interval())
            OnCastNormalSkill();
    }

    /// <summary>Seconds between normal attacks: 10000 attack speed is one a second.</summary>
    public double Interval()
    {
        if (BanAttackSpeed)
            return FixedInterval;
        var speed = (Own?.EntityAgent as IMotionAttributes)?.AttackSpeed ?? 0;
        return speed > 0 ? SpeedPerSecond / speed : NoSpeedInterval;
    }

    /// <summary>Attacks when the normal attack is ready and a target is found; otherwise time keeps growing.</summary>
    public void OnCastNormalSkill()
    {
        var caster = SkillMgr;
        if (caster is null || !caster.CanCastCoolingSkill() || !SearchEnemy(NormalRadius))
            return;
        mTimeLastCast = 0;
        OnAdjustGunRotation();
        caster.CastNormalSkill();
    }

    /// <summary>The script command: a fresh look for a target, then one normal-attack step.</summary>
    public void OnCastNormal()
    {
        SearchEnemy(NormalRadius);
        OnAutoNormal();
    }

    public bool SearchEnemy() => SearchEnemy(NormalRadius);

    /// <summary>
    /// Keeps a live lock target unless <see cref="OnceFilter"/> is on; otherwise the nearest enemy within the
    /// radius becomes the lock target, also when there is none. A withdrawn target, still a live object parked
    /// in the pool, is no lock target. True when there is a target.
    /// </summary>
    public bool SearchEnemy(float radius)
    {
        if (Own is null)
            return false;
        var locked = Own.LiveLockTarget;
        if (!OnceFilter && locked is { IsAlive: true })
            return true;
        var found = OnSearchTarget(radius);
        Own.CurrentLockTarget = found;
        return found is not null;
    }

    public NetUnit? OnSearchTarget() => OnSearchTarget(NormalRadius);

    public NetUnit? OnSearchTarget(float radius) => Own?.SearchAttackTarget(radius);

    /// <summary>Points the gun's up axis at the lock target's attack anchor.</summary>
    public void OnAdjustGunRotation()
    {
        if (!isGun || !EngineObject.IsAlive(gunTransform) || Own?.CurrentLockTarget is not { } locked)
            return;
        var way = locked.AttackPosition - gunTransform.Position;
        var length = way.Length();
        gunTransform.Rotation = UpTurn(length > NetAstarCom.NoDirection ? way / length : Vector3.Zero);
    }

    public void OnSetGunSortingOrder(int sortingOrder)
    {
        if (isGun && NetEngineTools.GetCom<SpriteRenderer>(gunTransform, GunImageName) is { } image)
            image.SortingOrder += sortingOrder;
    }

    /// <summary>The turn that carries world up onto the direction; none for a zero direction.</summary>
    private static Quaternion UpTurn(Vector3 direction)
    {
        if (direction == Vector3.Zero)
            return Quaternion.Identity;
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot < -1 + NetAstarCom.NoDirection)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var turn = new Quaternion(axis, 1 + dot);
        return Quaternion.Normalize(turn);
    }
}
