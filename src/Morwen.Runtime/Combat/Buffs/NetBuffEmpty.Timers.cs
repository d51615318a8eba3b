using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Buffs;

// The callbacks of this instance's strike and end timers; made once per object, so arming allocates nothing.
public sealed partial class NetBuffEmpty
{
    private Func<bool>? strikeCallback;
    private Func<bool>? endCallback;

    /// <summary>The caster handed to the strike when the delay ends.</summary>
    internal NetUnit? StrikeCaster;

    /// <summary>Game seconds at which the pending end timer fires.</summary>
    internal float EndDue;

    /// <summary>The first entry of <see cref="Timing"/> is the end timer.</summary>
    internal bool HasEndTimer;

    internal Func<bool> StrikeCallback => strikeCallback ??= OnStrikeTimer;

    internal Func<bool> EndCallback => endCallback ??= OnEndTimer;

    private bool OnStrikeTimer()
    {
        if (Awaiting && !IsEnding)
            OnStrike(StrikeCaster);
        return false;
    }

    private bool OnEndTimer()
    {
        if (Awaiting && !IsEnding)
            buffMgr?.OnPushBuff(this);
        return false;
    }
}
