using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets;

// The start of a bullet: row in force, record copy, slot, values after modifiers, the kind and the timers.
public sealed partial class NetBulletEmpty
{
    /// <summary>Starts the skill's own bullet; the owner is the record's unit.</summary>
    public void OnInit(
        int bulletId,
        NetCombatBasicParam data,
        Vector3 pos,
        NetUnit? target,
        NetSkillEmpty? empty,
        bool isBindSlot
    ) => OnInit(data.unit, bulletId, data, pos, target, empty, isBindSlot);

    /// <summary>The full start; further bullets come this way with no slot binding.</summary>
    public void OnInit(
        NetUnit? owner,
        int bulletId,
        NetCombatBasicParam data,
        Vector3 pos,
        NetUnit? target,
        NetSkillEmpty? empty,
        bool isBindSlot
    ) => Start(owner, bulletId, data, pos, target, empty, isBindSlot, 0);

    private void Start(
        NetUnit? owner,
        int id,
        NetCombatBasicParam data,
        Vector3 pos,
        NetUnit? aim,
        NetSkillEmpty? empty,
        bool isBindSlot,
        int depth
    )
    {
        isHurt = true;
        master = owner;
        skillEmpty = empty;
        bullet = Transform;
        bulletId = id;
        target = aim;
        isCreateBullet = false;
        ReleaseDepth = depth;
        // The owner is tested before anything of it is read: a recycled owner has no model or buffs to offer.
        if (!EngineObject.IsAlive(owner) || !owner.isRest)
        {
            skillEmpty = null;
            PushPool();
            return;
        }
        masterNetId = owner.NetId;
        bulletTab = RowFor(owner.ResId, id);
        if (bulletTab is null)
        {
            skillEmpty = null;
            PushPool();
            return;
        }
        damageParam = data;
        damageParam.realDamage = 0;
        damageParam.IsMustCritical = false;
        damageParam.IsMustSlay = false;
        timeGid = NetLuaUtils.GetTimeGuid();
        HitBasicBuff = empty?.DeployBasis?.HitBuff;
        BindSlot(isBindSlot);
        pivot = pos;
        if (!bulletTab.PushSlot)
            Transform.SetParent(null, keepWorld: true);
        Transform.LocalScale = Vector3.One;
        LiveStart(pos);
        if (isInit)
            skillEmpty?.AddBullet(this);
    }

    /// <summary>The row in force: the model's replacement of the id when it has one, else the id's own row.</summary>
    private static Config_Bullet? RowFor(int modelResId, int id)
    {
        if (
            Extend_Config_Bullet.ReplaceBallistic is { } replace
            && replace.TryGetValue(modelResId, out var inner)
            && inner.TryGetValue(id, out var uid)
        )
            return Config_Bullet.GetData(uid);
        return Config_Bullet.GetData(id);
    }

    private void BindSlot(bool isBindSlot)
    {
        slot = null;
        var extra = skillEmpty?.ExtraSlot;
        var name = string.IsNullOrEmpty(extra) ? bulletTab!.Slot : extra;
        if (!isBindSlot && string.IsNullOrEmpty(name))
            return;
        slot = NetEngineTools.FindTransformByName(name, master!.NetTransform);
        Transform.SetParent(null, keepWorld: false);
        Transform.Position = Vector3.Zero;
        if (EngineObject.IsAlive(slot))
            Transform.SetParent(slot, keepWorld: false);
    }

    private void LiveStart(Vector3 pos)
    {
        isInit = true;
        var row = bulletTab!;
        survive = row.Survive + (int)Modifier(bulletId, NetBuffTools.ExtraType.BallisticSurvival);
        var entity = master!.EntityAgent as NetEntity;
        var alterSpeed = entity?.RealityAlterAttribute.AlterBallisticSpeed ?? 0;
        var skillId = skillEmpty?.id ?? 0;
        BallisticSpeed =
            row.Speed
            * (float)(alterSpeed + Modifier(skillId, NetBuffTools.ExtraType.BallisticSpeedRation) + WholeRatio)
            * RatioUnit;
        hitAndPushToNewId = (int)Modifier(bulletId, NetBuffTools.ExtraType.BallisticHitAndPushToNewBallistic);
        AttenuationValue = row.DecayValue + (int)Modifier(bulletId, NetBuffTools.ExtraType.BallisticAttenuationValue);
        long scaled = (long)survive * Modifier(bulletId, NetBuffTools.ExtraType.BallisticSurvivalCoefficient);
        survive += (int)MathF.Round((float)scaled * RatioUnit, MidpointRounding.ToEven);
        if (entity is not null)
            BallisticSpeed = (float)(
                entity.RealityAdditionTotal.BallisticSpeedInt
                * (BallisticSpeed + entity.RealityAttribute.BallisticSpeed * RatioUnit)
            );
        CreateBallistic(target);
        if (isInit)
        {
            ResId = Modifier(bulletId, NetBuffTools.ExtraType.BallisticResId) is > 0 and var res
                ? res
                : row.BulletExpression;
            ResHintId = Modifier(bulletId, NetBuffTools.ExtraType.BallisticHintResId) is > 0 and var hint
                ? hint
                : row.Expression;
            LoadFlightExpression();
            var timers = timerMgr = Timers;
            timers?.AddOnceIntsTimer(activate ??= OnActivateTimer, row.Delay, timeGid);
            if (isInit && timers is not null)
            {
                if (survive > 0)
                    timers.AddOnceIntsTimer(expire ??= OnExpireTimer, survive, timeGid);
                if (row.NoDamageTime > 0)
                    timers.AddOnceIntsTimer(closeHurt ??= OnCloseHurtTimer, row.NoDamageTime, timeGid);
            }
        }
        CreateBullet(row.MakerBulletStart, target, pos);
    }

    /// <summary>Adds the row's kind to the child "ballistic" the first time, then resets it for this use.</summary>
    private void CreateBallistic(NetUnit? aim)
    {
        var row = bulletTab!;
        if (!string.IsNullOrEmpty(row.Ballistic) && !EngineObject.IsAlive(ballistic))
            ballistic = BallisticKinds.Attach(this, row.Ballistic);
        if (!EngineObject.IsAlive(ballistic))
            return;
        ballistic.Reset(this, row, damageParam.unit, aim);
        if (isInit)
            ballistic.OnReset(false);
    }

    /// <summary>The battle's own timers, so bullets pause and speed up with their battle; the global ones outside a battle.</summary>
    private NetTimerMgr? Timers =>
        (EngineObject.IsAlive(master) ? master.BattleAgent as IBattleTimers : null)?.TimerMgr
        ?? NetSingle.GetSingle<NetTimerMgr>();

    /// <summary>The timer manager this use's timers went to; the return removes them there.</summary>
    private NetTimerMgr? timerMgr;

    /// <summary>Where the kind arms its own timers of this use, so that they die with the bullet's return.</summary>
    internal NetTimerMgr? UseTimers => timerMgr;

    private Func<bool>? activate;
    private Func<bool>? expire;
    private Func<bool>? closeHurt;

    private bool OnActivateTimer()
    {
        if (isInit && EngineObject.IsAlive(master) && EngineObject.IsAlive(ballistic))
            ballistic.OnActive();
        return false;
    }

    private bool OnExpireTimer()
    {
        PushBullet();
        return false;
    }

    private bool OnCloseHurtTimer()
    {
        isHurt = false;
        return false;
    }
}
