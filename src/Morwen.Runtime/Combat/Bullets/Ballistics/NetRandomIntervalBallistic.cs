using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Releases full-damage bullets one at a time onto random enemies that the battle camera shows, each a fresh
/// one while any is left, the first at activation and then one every <see cref="interval"/> seconds, until
/// <see cref="NetPopBallistic.popNum"/> are out; then ends silently.
/// </summary>
public sealed class NetRandomIntervalBallistic : NetPopBallistic
{
    /// <summary>The period parameter is in milliseconds.</summary>
    public const float MsToSeconds = 0.001f;

    /// <summary>Bullets released so far.</summary>
    public int num;

    /// <summary>Seconds between releases (kind parameter 2, read again; the decay stays 0).</summary>
    public float interval;

    /// <summary>Enemies already chosen; kept with the component and emptied at the end.</summary>
    private readonly HashSet<long> data = [];

    private readonly Func<bool> step;

    public NetRandomIntervalBallistic() => step = OnCheckMeetEntities;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        num = 0;
        ratio = 0;
        data.Clear();
        interval = bullet.GetExtraParam(2) * MsToSeconds;
    }

    public override void OnActive()
    {
        OnReset(true);
        if (Bullet is { } bullet)
            BallisticTimers.AddLoop(bullet, step, 0, interval);
    }

    /// <summary>One release; answers whether the timer goes on.</summary>
    public override bool OnCheckMeetEntities()
    {
        if (Bullet is not { } bullet || !IsReset)
            return false;
        if (CountLiving(entities, ZuCamp.Enemy) > 0 && Own?.OnCalculateNoneDis(ZuCamp.Enemy, data) is { } next)
        {
            num += 1;
            OnCreateBullet(next, 0);
        }
        if (num < popNum && IsReset)
            return true;
        data.Clear();
        if (IsReset)
            bullet.PushPool();
        return false;
    }

    public override void OnCustomDisable()
    {
        base.OnCustomDisable();
        data.Clear();
    }
}
