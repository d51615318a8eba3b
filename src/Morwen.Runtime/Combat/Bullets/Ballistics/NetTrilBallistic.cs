using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// The tether: one beam stretched from the bullet to its target at the bullet's speed, striking on arrival.
/// Unless its row ends on hit, the owner may cast no skill from activation on, and the tether holds the target
/// from arrival until the hold time has run out; it ends early when the target is lost.
/// </summary>
public sealed class NetTrilBallistic : NetBallisticEmpty
{
    /// <summary>Index of the line point that follows the travelling end.</summary>
    public const int EndPoint = 1;

    private const float MsPerSecond = 1000;

    /// <summary>Milliseconds held since the arrival.</summary>
    public int mDuration;

    /// <summary>Milliseconds to hold.</summary>
    public int duration;

    /// <summary>The beam's travelling end: the ballistic node's child "endRoot".</summary>
    public Transform? endRoot;

    /// <summary>The row ends on hit: no skill ban and no hold.</summary>
    public bool autoRecovery;

    /// <summary>The arrival has happened and the hold runs.</summary>
    public bool checkBan;

    /// <summary>Kind parameter 1: 0 ends the beam at the target's attack anchor, anything else at its death anchor.</summary>
    public int endType;

    /// <summary>Kind parameter 2: the buff whose duration sets the hold.</summary>
    public int banBuffId;

    /// <summary>Every line renderer under the bullet object.</summary>
    public readonly List<LineRenderer> trileList = [];

    /// <summary>The skill ban this use placed on its owner, lifted at return.</summary>
    private NetUnit? bannedOwner;

    /// <summary>Switches the beam's renderers with the tether's use.</summary>
    public NetEffectController? crl;

    public override void OnAwake(NetBulletEmpty ballistic)
    {
        base.OnAwake(ballistic);
        var obj = SceneObject;
        crl = obj.GetComponent<NetEffectController>() ?? obj.AddComponent<NetEffectController>();
    }

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        mDuration = 0;
        duration = 0;
        checkBan = false;
        trileList.Clear();
        base.Reset(bullet, bulletTab, unit, target);
        endType = bullet.GetExtraParam(1);
        banBuffId = bullet.GetExtraParam(2);
        autoRecovery = bulletTab.Recovery;
        bullet.Transform.SceneObject.GetComponentsInChildren(trileList, includeInactive: true);
        endRoot = mTransform?.Find(EndRootName);
    }

    public override void OnActive()
    {
        OnReset(true);
        if (crl is not null && !crl.IsDestroyed)
        {
            crl.SetActive(true);
            if (Own?.BattleAgent is NetBattleAgent battle)
                crl.SetRendererSortingOrder(battle.BattleSortingOrder);
        }
        if (autoRecovery || Own is not { } owner)
            return;
        owner.AddBanType(ZuEBanType.Skill);
        bannedOwner = owner;
    }

    public override void OnUpdate()
    {
        if (Bullet is not { } bullet)
            return;
        if (mTarget is not { IsAlive: true } target || target.IsDestroyed)
        {
            bullet.PushBullet();
            return;
        }
        var end = endType != 0 ? target.DeathPosition : target.AttackPosition;
        mTargetPos = end;
        var dt = Clock.Current.DeltaTime;
        var step = bullet.BallisticSpeed * dt;
        var d = endRoot is null ? Vector3.Zero : end - endRoot.Position;
        if (d.LengthSquared() <= step * step)
        {
            if (!checkBan)
            {
                var use = BallisticUse.Of(this);
                OnCalculateDamage();
                if (!BallisticUse.Same(this, use))
                    return;
                if (!autoRecovery)
                    OnCheckBanType();
            }
        }
        else
        {
            endRoot!.Position += (d.Length() <= MinDirection ? Vector3.Zero : Vector3.Normalize(d)) * step;
            var local = endRoot.LocalPosition;
            foreach (var line in trileList)
                line.SetPosition(EndPoint, local);
        }
        if (!checkBan)
            return;
        mDuration += (int)MathF.Ceiling(dt * MsPerSecond);
        if (mDuration >= duration)
            bullet.PushBullet();
    }

    /// <summary>
    /// Starts the hold. Its length is the duration (ms) of the target's buff <see cref="banBuffId"/> cast by the
    /// owner; without one the hold ends on the frame of the arrival.
    /// </summary>
    public void OnCheckBanType()
    {
        checkBan = true;
        duration = mTarget?.GetCustomComponent<Buffs.NetBuffMgr>()?.GetBuffData(banBuffId, Own) is { } held
            ? held.Duration
            : 0;
    }

    public override void OnCustomDisable()
    {
        if (crl is not null && !crl.IsDestroyed)
            crl.SetActive(false);
        base.OnCustomDisable();
        foreach (var line in trileList)
            line.SetPosition(EndPoint, Vector3.Zero);
        trileList.Clear();
        if (endRoot is not null && !endRoot.IsDestroyed)
            endRoot.LocalPosition = Vector3.Zero;
        if (bannedOwner is { } owner)
            owner.RemoveBanType(ZuEBanType.Skill);
        bannedOwner = null;
    }
}
