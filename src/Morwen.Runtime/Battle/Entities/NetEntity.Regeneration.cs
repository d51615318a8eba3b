using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Entities;

// Mana regeneration: a battle timer per call, each with its own fractional accumulator.
public partial class NetEntity
{
    /// <summary>Delay and interval of the regeneration timer, in milliseconds.</summary>
    public const long ReplyIntervalMs = 1000;

    /// <summary>
    /// Starts a once-a-second regeneration of (mp regeneration ratio + 1) x the base constant, read once now.
    /// Whole points go to mp; the fraction carries to the next second. Each call adds another timer.
    /// </summary>
    public void OnArrowsReply()
    {
        if (TimerMgrOf(Own) is not { } timers)
            return;
        var reply = new ManaReply(this, Constant(NetConstantType.InitBasicMpReply));
        timers.AddIntsTimer(reply.Tick, ReplyIntervalMs, ReplyIntervalMs, 0, TimerGid);
    }

    private sealed class ManaReply(NetEntity entity, int basis)
    {
        // Single precision on purpose: the regeneration rates are tuned to this rounding.
        private float accumulated;

        public bool Tick()
        {
            if (!entity.IsActive)
                return false;
            if (entity.Own is { IsAlive: true } unit)
            {
                accumulated += (entity.RealityAttribute.MpReply * RatioUnit + 1f) * basis;
                if (accumulated >= 1f)
                {
                    var whole = (int)MathF.Floor(accumulated);
                    unit.Mp = unit.Mp + whole;
                    accumulated -= whole;
                }
            }
            return entity.IsActive;
        }
    }
}
