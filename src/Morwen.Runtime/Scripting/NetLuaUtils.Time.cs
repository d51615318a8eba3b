using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Shell;

namespace Morwen.Runtime.Scripting;

// Random numbers, the game's clocks and speed, and the server clock.
public static partial class NetLuaUtils
{
    private const int RandomDecimals = 7;
    private const float MillisecondsPerSecond = 1000f;

    /// <summary>The shared generator: from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int OnRandom(int min, int max) => RandomSource.Shared.Range(min, max);

    /// <summary>A fresh generator seeded from a new GUID, for rare draws that must not follow the shared sequence.</summary>
    public static int GetRandomByGuid(int min, int max) => max <= min ? min : GuidRandom().Next(min, max);

    /// <summary>min + r x (max - min) for r in [0, 1), rounded to 7 decimals, halves to even.</summary>
    public static float GetRandomByGuid(float min, float max) =>
        (float)Math.Round(min + GuidRandom().NextDouble() * (max - min), RandomDecimals, MidpointRounding.ToEven);

    public static float GetRandomByGuid() => GuidRandom().NextSingle();

    /// <summary>Real time since start, seconds.</summary>
    public static float GetGameTime() => Clock.Current.RealTimeSinceStart;

    /// <summary>Scaled game time since start, seconds.</summary>
    public static float GetGameNotRealTime() => Clock.Current.Time;

    public static float GetGameDeltaTime() => Clock.Current.DeltaTime;

    /// <summary>The engine's time scale; below 1 the battles' frame-loop gate closes, so battles stand still.</summary>
    public static void SetGameTimeSpeed(float speed)
    {
        Clock.Current.TimeScale = speed;
        NetBattleAgent.Threshold = speed >= 1 ? 1 : 0;
    }

    public static void OnSwitchNotify() => SetGameTimeSpeed(1);

    public static void OnLogout() => SetGameTimeSpeed(1);

    /// <summary>Keeps a newer server stamp (seconds) with the real time it arrived; an older or equal one is ignored.</summary>
    public static void SettingServiceTimeStamp(long stamp)
    {
        if (NetGameCore.Instance is not { } core || stamp <= core.ServiceGameTimeStamp)
            return;
        core.ServiceGameTimeStamp = stamp;
        core.StartGameTimeStartup = GetGameTime();
    }

    /// <summary>Server seconds now.</summary>
    public static long GetServiceTimeStamp() =>
        NetGameCore.Instance is { } core ? core.ServiceGameTimeStamp + (long)MathF.Floor(SinceStamp(core)) : 0;

    /// <summary>Server milliseconds now; the part since the stamp is worked in float, as the clocks are read.</summary>
    public static long GetServiceMillisecond() =>
        NetGameCore.Instance is { } core
            ? core.ServiceGameTimeStamp * (long)MillisecondsPerSecond
                + (long)MathF.Floor(SinceStamp(core) * MillisecondsPerSecond)
            : 0;

    /// <summary>Seconds since the server stamp was taken.</summary>
    public static float GetTimeStamp() => NetGameCore.Instance is { } core ? SinceStamp(core) : 0;

    private static float SinceStamp(NetGameCore core) => GetGameTime() - core.StartGameTimeStartup;

    private static Random GuidRandom() => new(Guid.NewGuid().GetHashCode());
}
