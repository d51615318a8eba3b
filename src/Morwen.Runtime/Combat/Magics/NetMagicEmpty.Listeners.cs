using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Magics;

// Listeners on the owner's events. A kind binds its listener when it starts waiting and unbinds it at exit;
// one switch that passes `listening` serves both ends, so the two can never name different events.
public abstract partial class NetMagicEmpty
{
    /// <summary>Adds the listener to the owner's event when <paramref name="listening"/>, else removes it.</summary>
    protected void ListenToMaster(ZuUnitEventType evt, Action<NetUnit> listener, bool listening)
    {
        if (listening)
            NetUnitDispatcher.AddListener(Master, evt, listener);
        else
            NetUnitDispatcher.RemoveListener(Master, evt, listener);
    }

    /// <inheritdoc cref="ListenToMaster(ZuUnitEventType, Action{NetUnit}, bool)"/>
    protected void ListenToMaster<T1>(ZuUnitEventType evt, Action<NetUnit, T1> listener, bool listening)
    {
        if (listening)
            NetUnitDispatcher.AddListener(Master, evt, listener);
        else
            NetUnitDispatcher.RemoveListener(Master, evt, listener);
    }

    /// <inheritdoc cref="ListenToMaster(ZuUnitEventType, Action{NetUnit}, bool)"/>
    protected void ListenToMaster<T1, T2>(ZuUnitEventType evt, Action<NetUnit, T1, T2> listener, bool listening)
    {
        if (listening)
            NetUnitDispatcher.AddListener(Master, evt, listener);
        else
            NetUnitDispatcher.RemoveListener(Master, evt, listener);
    }

    /// <inheritdoc cref="ListenToMaster(ZuUnitEventType, Action{NetUnit}, bool)"/>
    protected void ListenToMaster<T1, T2, T3>(ZuUnitEventType evt, Action<NetUnit, T1, T2, T3> listener, bool listening)
    {
        if (listening)
            NetUnitDispatcher.AddListener(Master, evt, listener);
        else
            NetUnitDispatcher.RemoveListener(Master, evt, listener);
    }
}
