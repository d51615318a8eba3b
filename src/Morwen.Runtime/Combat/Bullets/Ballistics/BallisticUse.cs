namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// One use of a bullet object, told by its timer group, which is fresh at every start. A strike runs scripts
/// that may end the bullet and even start the same pooled object again; a kind that goes on after a strike or
/// a release first checks that its use is still the one it began with.
/// </summary>
internal static class BallisticUse
{
    public static ulong Of(NetBallisticEmpty ballistic) => ballistic.Bullet?.TimeGid ?? 0;

    public static bool Same(NetBallisticEmpty ballistic, ulong use) =>
        ballistic.IsReset && ballistic.Bullet is { } bullet && bullet.TimeGid == use;
}
