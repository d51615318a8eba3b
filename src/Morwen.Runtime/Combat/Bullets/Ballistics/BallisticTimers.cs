using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Battle timers that kinds arm for their bullet: on the owner's battle, in the bullet's timer group, so they
/// pause and speed up with the battle and die with the bullet's return.
/// </summary>
internal static class BallisticTimers
{
    /// <summary>Repeats every <paramref name="interval"/> seconds while the step says true; the first check runs at once.</summary>
    public static void AddLoop(
        NetBulletEmpty bullet,
        NetLuaUtils.AddLoopTimerCallback step,
        float delay,
        float interval
    ) => Battle(bullet)?.AddLoopTimer(step, delay, interval, 0, bullet.TimeGid);

    /// <summary>Fires once after <paramref name="delay"/> milliseconds.</summary>
    public static void AddOnce(NetBulletEmpty bullet, NetLuaUtils.AddTimerCallback callback, long delay) =>
        Battle(bullet)?.AddOnceIntsTimer(callback, delay, bullet.TimeGid);

    private static NetBattleAgent? Battle(NetBulletEmpty bullet) => bullet.master?.BattleAgent as NetBattleAgent;
}
