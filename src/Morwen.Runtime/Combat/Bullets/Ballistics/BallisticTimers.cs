using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Timers that kinds arm for their bullet: on the manager the bullet's own timers of this use went to (its
/// battle's), in its timer group, so they pause and speed up with the battle and die with the bullet's return.
/// Each step answers whether to go on.
/// </summary>
internal static class BallisticTimers
{
    /// <summary>Repeats every <paramref name="interval"/> seconds while the step says true; the first check runs at once.</summary>
    public static void AddLoop(NetBulletEmpty bullet, Func<bool> step, float delay, float interval) =>
        Timers(bullet)?.AddTimer(step, delay, interval, 0, bullet.TimeGid);

    /// <summary>Checks from <paramref name="delay"/> milliseconds on until the step says false.</summary>
    public static void AddOnce(NetBulletEmpty bullet, Func<bool> step, long delay) =>
        Timers(bullet)?.AddOnceIntsTimer(step, delay, bullet.TimeGid);

    private static NetTimerMgr? Timers(NetBulletEmpty bullet) => bullet.UseTimers;
}
