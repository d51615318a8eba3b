using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Core.Events;

// Registration and removal. Two listeners are equal when they call the same method on the same target.
public static partial class NetEventDispatcher
{
    public static void AddListener(NetEventType id, Action? listener) => AddListener((uint)id, (Delegate?)listener);

    public static void AddListener(uint id, Action? listener) => AddListener(id, (Delegate?)listener);

    public static void AddListener<T>(NetEventType id, Action<T>? listener) =>
        AddListener((uint)id, (Delegate?)listener);

    public static void AddListener<T>(uint id, Action<T>? listener) => AddListener(id, (Delegate?)listener);

    public static void RemoveListener(NetEventType id, Action? listener) =>
        RemoveListener((uint)id, (Delegate?)listener);

    public static void RemoveListener(uint id, Action? listener) => RemoveListener(id, (Delegate?)listener);

    public static void RemoveListener<T>(NetEventType id, Action<T>? listener) =>
        RemoveListener((uint)id, (Delegate?)listener);

    public static void RemoveListener<T>(uint id, Action<T>? listener) => RemoveListener(id, (Delegate?)listener);

    /// <summary>Adds a listener once; a dispatch already running does not see it.</summary>
    internal static void AddListener(uint id, Delegate? listener)
    {
        if (listener is null)
            return;
        if (!BackCall.TryGetValue(id, out var listeners))
        {
            listeners = new Map<Delegate, Delegate>();
            BackCall[id] = listeners;
        }
        if (!listeners.ContainsKey(listener))
            listeners[listener] = listener;
    }

    /// <summary>
    /// Removes a listener, also from the rest of every running dispatch of the id, nested ones included, so a
    /// removed listener is never called afterwards.
    /// </summary>
    internal static void RemoveListener(uint id, Delegate? listener)
    {
        if (listener is null)
            return;
        if (BackCall.TryGetValue(id, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            listeners.Clear();
        if (!AllCall.TryGetValue(id, out var running))
            return;
        for (; running is not null; running = running.Outer)
        for (var slot = running.Index + 1; slot < running.MaxIndex; slot++)
            if (listener.Equals(running.BackCall[slot]))
                running.BackCall[slot] = null;
    }

    /// <summary>Listeners registered over every id; for checks that a restart leaves none behind.</summary>
    internal static int ListenerCount
    {
        get
        {
            var total = 0;
            foreach (var listeners in BackCall.Values)
                total += listeners.Count;
            return total;
        }
    }
}
