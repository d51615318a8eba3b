using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// The unit's magic component: builds a buff's magics through the pool's factory, times their activations on
/// the battle's timers and ends them back into the pool.
/// </summary>
public sealed class NetMagicMgr : NetCustomBase
{
    /// <summary>First delay of a repeating timer whose interval is below this, ms.</summary>
    private const int ShortIntervalLimit = 2;

    private NetMagicPool? magic;

    /// <summary>The process-wide pool, fetched on first use.</summary>
    public NetMagicPool? MagicPool => magic ??= NetSingle.GetSingle<NetMagicPool>();

    /// <summary>The row of the latest <see cref="AddMagics"/> call.</summary>
    public Config_Magic? MagicDeploy;

    private NetTimerMgr? Timers => (Own?.BattleAgent as IBattleTimers)?.TimerMgr;

    /// <summary>
    /// Builds and initialises the magic of row <paramref name="id"/> for this unit; null without a row or class,
    /// or when the buff ended while the magic was being built (the magic is then ended again).
    /// </summary>
    public NetMagicEmpty? AddMagics(long id, NetBuffEmpty buff, NetUnit? additionMaster)
    {
        if (Own is not { } own || Config_Magic.GetData(id) is not { } row)
            return null;
        MagicDeploy = row;
        if (MagicPool?.CreateEmpty((int)row.Attribute.AttributeType) is not { } made)
            return null;
        var gid = buff.Gid;
        made.InUse = true;
        made.Manager = this;
        made.OnInit(own, additionMaster, row, buff);
        made.OnBindingEvent();
        if (!buff.IsLive(gid))
        {
            RemoveMagics(made);
            return null;
        }
        if (row.Delay > 0)
            made.DelayTimer = Timers?.AddIntsTimer(made.DelayedActivation, row.Delay, 0, 0, 0) ?? NetMagicEmpty.NoTimer;
        return made;
    }

    /// <summary>Activates at once a magic whose row has no delay; a delayed one waits for its timer.</summary>
    public void OnSingleActive(NetMagicEmpty magic)
    {
        if (magic.MagicDeploy is { Delay: <= 0 })
            OnMagicActive(magic);
    }

    /// <summary>Arms the repeating timer when the row repeats, then activates once at once.</summary>
    public int OnMagicActive(NetMagicEmpty magic)
    {
        if (!magic.InUse || magic.MagicDeploy is not { } row)
            return 0;
        var gid = magic.BuffGid;
        if (row.Interval >= 0 && Timers is { } timers)
        {
            var first = row.Interval < ShortIntervalLimit ? 1 : row.Interval;
            magic.Timer = timers.AddIntsTimer(magic.RepeatedActivation, first, row.Interval, row.Duration, 0);
        }
        // The first activation may end the buff, and with it this magic and its timer.
        if (magic.InUse && magic.IsBuffLive && magic.BuffGid == gid)
            magic.OnMagicActive();
        return 0;
    }

    /// <summary>Ends the magic: timers, exit, listener, back to the pool. Ending it again does nothing.</summary>
    public void RemoveMagics(NetMagicEmpty? magic)
    {
        if (magic is null || !magic.InUse || IsTearingDown)
            return;
        magic.InUse = false;
        if (Timers is { } timers)
        {
            timers.RemoveTimer(magic.Timer);
            timers.RemoveTimer(magic.DelayTimer);
        }
        magic.Exit();
        magic.OnCleanEvent();
        magic.DelayTimer = NetMagicEmpty.NoTimer;
        magic.Timer = NetMagicEmpty.NoTimer;
        magic.Manager = null;
        MagicPool?.PushEmpty(magic);
    }

    /// <summary>The registry's root was made and has since been destroyed: the process is ending.</summary>
    private static bool IsTearingDown => NetSingle.root is { } root && !EngineObject.IsAlive(root);
}
