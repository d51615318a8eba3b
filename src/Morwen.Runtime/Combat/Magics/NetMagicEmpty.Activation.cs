namespace Morwen.Runtime.Combat.Magics;

// The timer callbacks through which the magic component activates a magic; made once per object.
public abstract partial class NetMagicEmpty
{
    /// <summary>Between being built and being ended.</summary>
    internal bool InUse;

    /// <summary>The component that built the magic; null while pooled.</summary>
    internal NetMagicMgr? Manager;

    private Func<bool>? delayedActivation;
    private Func<bool>? repeatedActivation;

    /// <summary>The delay timer's callback: one activation, then the timer ends.</summary>
    internal Func<bool> DelayedActivation => delayedActivation ??= OnDelayEnded;

    /// <summary>The repeating timer's callback: ends when the magic has no timer any more.</summary>
    internal Func<bool> RepeatedActivation => repeatedActivation ??= OnRepeat;

    private bool exiting;

    /// <summary>
    /// Runs the kind's exit once at a time: an exit can end the buff (a listener of what it writes), which ends
    /// this magic again while its exit is still taking back; that nested exit does nothing.
    /// </summary>
    internal void Exit()
    {
        if (exiting)
            return;
        exiting = true;
        try
        {
            OnExit();
        }
        finally
        {
            exiting = false;
        }
    }

    private bool OnDelayEnded()
    {
        DelayTimer = NoTimer;
        Manager?.OnMagicActive(this);
        return false;
    }

    private bool OnRepeat()
    {
        if (Timer == NoTimer || !InUse)
            return false;
        OnMagicActive();
        return InUse;
    }
}
