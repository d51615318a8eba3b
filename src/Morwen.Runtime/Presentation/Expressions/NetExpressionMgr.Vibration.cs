using Morwen.Engine.Timing;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Presentation.Expressions;

// The phone's buzz of an expression, and the row's shake settings, which drive no shake.
public sealed partial class NetExpressionMgr
{
    /// <summary>The device's usual short buzz, in milliseconds; the row only says whether and when.</summary>
    public const int StandardVibrationMs = 400;

    private static void Vibrate(Config_Expression row)
    {
        var vibrate = row.Vibrate;
        if (NetCoreSetting.EnablePhoneVibration && vibrate.VibrateTime > 0)
            // Not tied to the handle: unloading does not stop a buzz already scheduled.
            Timers?.AddOnceTimer(BuzzOnce, vibrate.Delay, 0);
        // Expressions never shake the camera: the row's shake is only tested, and what it schedules does nothing.
        var shake = row.Shake;
        if (NetCoreSetting.EnableCameraShake && (shake.X != 0 || shake.Y != 0 || shake.Z != 0))
            Timers?.AddOnceTimer(NoShake, shake.Delay, 0);
    }

    private static readonly Func<bool> BuzzOnce = () =>
    {
        if (GameLoop.HasCurrent)
            GameLoop.Current.Host.Vibrate(StandardVibrationMs);
        return false;
    };

    private static readonly Func<bool> NoShake = () => false;
}
