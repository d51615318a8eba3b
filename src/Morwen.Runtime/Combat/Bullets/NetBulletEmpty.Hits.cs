using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets;

// Hit settlement and the buffs a hit gives.
public sealed partial class NetBulletEmpty
{
    /// <summary>
    /// Settles one hit on <paramref name="unit"/>; <paramref name="isZero"/> says the piercing budget is spent,
    /// which ends a recovering bullet after releasing its hit-and-push bullet once.
    /// </summary>
    public void DisposeHit(NetUnit? unit, bool isZero, float coefficient)
    {
        if (!isInit || !isHurt || !EngineObject.IsAlive(unit) || !unit.IsAlive)
            return;
        var life = unit.GetCustomComponent<NetLifeMgr>();
        if (damageParam.damageType == ZuBattleDamgeType.Cure)
        {
            life?.DoCure(damageParam);
            TargetAddBuff(unit);
        }
        else
        {
            var noDamage = bulletTab is { NoDamage: true };
            var landed = life is not null && !noDamage && life.OnAttack(damageParam, coefficient);
            if (life is null || noDamage || landed)
                TargetAddBuff(unit);
        }
        if (!isInit)
            return;
        if (ResHintId > 0)
            unit.Expression.Load(ResHintId, Vector3.Zero, ZuExpressionQueueType.Hit, "");
        if (bulletTab is { Recovery: true } && isZero)
        {
            DisposeAoe(hitAndPushToNewId, unit);
            hitAndPushToNewId = 0;
            PushBullet();
        }
    }

    /// <summary>Gives the skill's extra hit buffs, then its basic ones, each replaced when the owner's store says so.</summary>
    public void TargetAddBuff(NetUnit? unit)
    {
        if (!EngineObject.IsAlive(unit) || !unit.IsAlive)
            return;
        GiveHitBuffs(unit.GetCustomComponent<NetBuffMgr>(), add: true);
        if (unit.GetBeBanType(ZuEBanType.All) && EngineObject.IsAlive(master))
            NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, unit, ZuUnitState.State_Vertigo, master, 0L);
        DisposeExplosion(unit);
    }

    /// <summary>Takes back from a living unit the buffs its hits gave.</summary>
    public void OnCleanBuff(NetUnit? unit)
    {
        if (!EngineObject.IsAlive(unit) || !unit.IsAlive)
            return;
        GiveHitBuffs(unit.GetCustomComponent<NetBuffMgr>(), add: false);
    }

    /// <summary>Gives (or takes back) the skill's extra hit buffs, then its basic ones.</summary>
    private void GiveHitBuffs(NetBuffMgr? buffs, bool add)
    {
        var extra = skillEmpty?.extra_buff;
        if (extra is not null)
            for (var i = 0; i < extra.Count; i++)
                GiveBuff(buffs, extra[i], add);
        if (HitBasicBuff is { } basic)
            for (var i = 0; i < basic.Length; i++)
                GiveBuff(buffs, basic[i], add);
    }

    private void GiveBuff(NetBuffMgr? buffs, long id, bool add)
    {
        if (id <= 0 || !EngineObject.IsAlive(master))
            return;
        var replace = Modifier(id, NetBuffTools.ExtraType.ReplaceHitBuff);
        var buffId = replace > 0 ? replace : id;
        if (buffs is null)
            return;
        if (add)
            buffs.AddBuff(buffId, master);
        else
            buffs.RemoveBuff(buffId, master);
    }
}
