using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Events;

// Registration and removal. Two listeners are equal when they call the same method on the same receiver.
public static partial class NetUnitDispatcher
{
    public static void AddListener<TUnit>(TUnit? master, ZuUnitEventType evt, Action<TUnit>? listener)
        where TUnit : class, IUnitEventTarget => Add(master, evt, listener);

    public static void AddListener<TUnit, T1>(TUnit? master, ZuUnitEventType evt, Action<TUnit, T1>? listener)
        where TUnit : class, IUnitEventTarget => Add(master, evt, listener);

    public static void AddListener<TUnit, T1, T2>(TUnit? master, ZuUnitEventType evt, Action<TUnit, T1, T2>? listener)
        where TUnit : class, IUnitEventTarget => Add(master, evt, listener);

    public static void AddListener<TUnit, T1, T2, T3>(
        TUnit? master,
        ZuUnitEventType evt,
        Action<TUnit, T1, T2, T3>? listener
    )
        where TUnit : class, IUnitEventTarget => Add(master, evt, listener);

    public static void RemoveListener<TUnit>(TUnit? master, ZuUnitEventType evt, Action<TUnit>? listener)
        where TUnit : class, IUnitEventTarget => Remove(master, evt, listener);

    public static void RemoveListener<TUnit, T1>(TUnit? master, ZuUnitEventType evt, Action<TUnit, T1>? listener)
        where TUnit : class, IUnitEventTarget => Remove(master, evt, listener);

    public static void RemoveListener<TUnit, T1, T2>(
        TUnit? master,
        ZuUnitEventType evt,
        Action<TUnit, T1, T2>? listener
    )
        where TUnit : class, IUnitEventTarget => Remove(master, evt, listener);

    public static void RemoveListener<TUnit, T1, T2, T3>(
        TUnit? master,
        ZuUnitEventType evt,
        Action<TUnit, T1, T2, T3>? listener
    )
        where TUnit : class, IUnitEventTarget => Remove(master, evt, listener);

    /// <summary>
    /// Removes every listener of the unit, also from the rest of its own running dispatches; dispatches for
    /// other units go on untouched. Works for a unit whose object is being destroyed, since recycling runs then.
    /// </summary>
    public static void RemoveEvent(IUnitEventTarget? master)
    {
        if (master is null || !BackCall.TryGetValue(master.NetId, out var table))
            return;
        foreach (var entry in table)
        {
            EmptyRunningSlots(entry.Key, master.NetId, null, fromStart: true);
            entry.Value.Clear();
        }
        table.Clear();
    }

    /// <summary>Listeners registered for one unit id, over every event; for checks that nothing is left behind.</summary>
    internal static int ListenerCount(long netId)
    {
        if (!BackCall.TryGetValue(netId, out var table))
            return 0;
        var total = 0;
        foreach (var listeners in table.Values)
            total += listeners.Count;
        return total;
    }

    /// <summary>Adds a listener once; a dispatch already running does not see it.</summary>
    private static void Add(IUnitEventTarget? master, ZuUnitEventType evt, Delegate? listener)
    {
        if (listener is null || IsMissing(master))
            return;
        if (!BackCall.TryGetValue(master!.NetId, out var table))
        {
            table = new Map<uint, Map<Delegate, Delegate>>();
            BackCall[master.NetId] = table;
        }
        if (!table.TryGetValue((uint)evt, out var listeners))
        {
            listeners = new Map<Delegate, Delegate>();
            table[(uint)evt] = listeners;
        }
        if (!listeners.ContainsKey(listener))
            listeners[listener] = listener;
    }

    /// <summary>Removes a listener, also from the rest of every running dispatch of the unit and type.</summary>
    private static void Remove(IUnitEventTarget? master, ZuUnitEventType evt, Delegate? listener)
    {
        if (listener is null || IsMissing(master) || !BackCall.TryGetValue(master!.NetId, out var table))
            return;
        if (table.TryGetValue((uint)evt, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            listeners.Clear();
        EmptyRunningSlots((uint)evt, master.NetId, listener, fromStart: false);
    }

    /// <summary>
    /// Empties slots of the running dispatches of one unit and type: every slot (for a whole-unit removal) or
    /// the not yet called slots holding <paramref name="listener"/>.
    /// </summary>
    private static void EmptyRunningSlots(uint type, long netId, Delegate? listener, bool fromStart)
    {
        if (!AllCall.TryGetValue(type, out var running))
            return;
        for (; running is not null; running = running.Outer)
        {
            if (running.NetId != netId)
                continue;
            for (var slot = fromStart ? 0 : running.Index + 1; slot < running.MaxIndex; slot++)
                if (listener is null || listener.Equals(running.BackCall[slot]))
                    running.BackCall[slot] = null;
        }
    }
}
