using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// At activation releases a bullet onto the target at full damage and one onto each of the owner's nearest
/// further enemies, each with its damage lowered by one more step of <see cref="ratio"/>; then ends silently.
/// Base of the random pop and of the chain kinds, which take its fields and parameters.
/// </summary>
public class NetPopBallistic : NetBallisticEmpty
{
    /// <summary>Ratios are in ten-thousandths.</summary>
    public const float RatioUnit = 0.0001f;

    /// <summary>Further enemies to reach (kind parameter 1).</summary>
    public int popNum;

    /// <summary>Id of the released bullets (kind parameter 3).</summary>
    public int bulletId;

    /// <summary>Damage decay per step, in ten-thousandths (kind parameter 2).</summary>
    public int ratio;

    /// <summary>The battle's units.</summary>
    public Map<long, NetUnit>? entities;

    /// <summary>Enemies already chosen by one burst; kept with the component.</summary>
    private readonly HashSet<long> chosen = [];

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        entities = unit?.BattleAgent?.Entities;
        ratio = bullet.GetExtraParam(2);
        popNum = bullet.GetExtraParam(1);
        bulletId = bullet.GetExtraParam(3);
        base.Reset(bullet, bulletTab, unit, target);
    }

    public override void OnActive()
    {
        OnReset(true);
        OnCheckMeetEntities();
    }

    /// <summary>The burst. Answers whether to go on (never, for this kind).</summary>
    public virtual bool OnCheckMeetEntities()
    {
        if (Bullet is not { } bullet)
            return false;
        if (mTarget is not { } target || Own is not { } owner)
        {
            bullet.PushPool();
            return false;
        }
        chosen.Clear();
        chosen.Add(target.NetId);
        OnCreateBullet(target, 0);
        // Counted first: starting a released bullet may strike, and the scripts a hit calls may change the registry.
        var candidates = CountLiving(entities, ZuCamp.Enemy);
        var reached = 0;
        for (var n = 0; n < candidates && reached < popNum && IsReset; n++)
        {
            if (owner.OnCalculateDis(ZuCamp.Enemy, chosen) is not { } next)
                continue;
            reached += 1;
            OnCreateBullet(next, ratio * reached);
        }
        chosen.Clear();
        if (IsReset)
            bullet.PushPool();
        return false;
    }

    /// <summary>Releases one bullet of <see cref="bulletId"/> onto a unit, its damage lowered by the ratio.</summary>
    public void OnCreateBullet(NetUnit target, int mRatio)
    {
        if (Bullet is not { } bullet)
            return;
        var data = bullet.DamageParam;
        data.damageDecay = 1 - mRatio * RatioUnit;
        SpawnRequest.Send(bulletId, data, target, bullet.skill);
    }

    /// <summary>Living units of the camp in the registry.</summary>
    protected static int CountLiving(Map<long, NetUnit>? registry, ZuCamp camp)
    {
        if (registry is null)
            return 0;
        // Walked with its own enumerator, never the map's shared cursor, which another walk may be using.
        var count = 0;
        foreach (var entry in registry)
            if (entry.Value is { IsAlive: true } unit && unit.camp == camp)
                count++;
        return count;
    }
}
