/*
 * Sends a unit event synchronously to the listeners registered for that unit and type. The public
 * overloads drop a null or destroyed unit, pack the unit and up to three values into a struct, and
 * hand it by reference to one private method. That method borrows a buffer from the shared pool,
 * copies the listeners into it, links it into AllCall so that removals can reach it, calls each
 * slot, then unlinks and returns it.
 */
using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Battle.Events;

public static partial class NetUnitDispatcher
{
    private const string QueueFullMessage = "NetUnitDispatcher事件分发系统Dispatch队列已满需要检查:";
    private const string ListenerErrorMessage = "NetUnitDispatcher事件分发系统错误Dispatch:";

    public static void Dispatch<TUnit>(ZuUnitEventType evt, TUnit? unit)
        where TUnit : class, IUnitEventTarget
    {
        if (IsMissing(unit))
            return;
        var arguments = new UnitArguments<TUnit>(unit!);
        Dispatch(evt, unit!, ref arguments);
    }

    public static void Dispatch<TUnit, T1>(ZuUnitEventType evt, TUnit? unit, T1 arg1)
        where TUnit : class, IUnitEventTarget
    {
        if (IsMissing(unit))
            return;
        var arguments = new UnitArguments<TUnit, T1>(unit!, arg1);
        Dispatch(evt, unit!, ref arguments);
    }

    public static void Dispatch<TUnit, T1, T2>(ZuUnitEventType evt, TUnit? unit, T1 arg1, T2 arg2)
        where TUnit : class, IUnitEventTarget
    {
        if (IsMissing(unit))
            return;
        var arguments = new UnitArguments<TUnit, T1, T2>(unit!, arg1, arg2);
        Dispatch(evt, unit!, ref arguments);
    }

    public static void Dispatch<TUnit, T1, T2, T3>(ZuUnitEventType evt, TUnit? unit, T1 arg1, T2 arg2, T3 arg3)
        where TUnit : class, IUnitEventTarget
    {
        if (IsMissing(unit))
            return;
        var arguments = new UnitArguments<TUnit, T1, T2, T3>(unit!, arg1, arg2, arg3);
        Dispatch(evt, unit!, ref arguments);
    }

    /// <summary>
    /// Calls the unit's listeners of the type registered when the dispatch begins, in slot order. Errors are
    /// logged and the next listener still runs.
    /// </summary>
    private static void Dispatch<TArguments>(ZuUnitEventType evt, IUnitEventTarget unit, ref TArguments arguments)
        where TArguments : struct, IUnitEventArguments
    {
        var type = (uint)evt;
        if (!BackCall.TryGetValue(unit.NetId, out var table) || !table.TryGetValue(type, out var listeners))
            return;
        // Removal leaves empty tables behind, so this avoids taking a buffer for nothing.
        if (listeners.Count == 0)
            return;
        // The pool is shared by all event types and units; with five dispatches nested, a sixth is
        // logged and dropped without calling its listeners.
        if (!EventDataQueue.TryDequeue(out var buffer))
        {
            Log.Error(QueueFullMessage + evt.ToString());
            return;
        }
        var filled = 0;
        foreach (var entry in listeners)
        {
            if (filled == MaxListeners)
                break;
            buffer.BackCall[filled++] = entry.Key;
        }
        buffer.NetId = unit.NetId;
        buffer.MaxIndex = filled;
        // Must be read before the next line replaces the entry. If a listener of type 7 dispatches
        // type 7 again, the inner buffer's Outer is the first buffer, which becomes the entry
        // again afterwards.
        buffer.Outer = AllCall.TryGetValue(type, out var interrupted) ? interrupted : null;
        AllCall[type] = buffer;
        for (var slot = 0; slot < filled; slot++)
        {
            // Set before the call, because Remove empties only slots after Index.
            buffer.Index = slot;
            var listener = buffer.BackCall[slot];
            // An earlier listener may have emptied this slot by a removal.
            if (listener is null)
                continue;
            try
            {
                arguments.Call(listener);
            }
            catch (Exception e)
            {
                Log.Write(new LogEntry(LogLevel.Error, ListenerErrorMessage + e.Message, e));
            }
        }
        if (buffer.Outer is null)
            AllCall.Remove(type);
        else
            AllCall[type] = buffer.Outer;
        buffer.Outer = null;
        // Otherwise the pooled buffer would keep the listeners and their receivers alive.
        Array.Clear(buffer.BackCall, 0, filled);
        EventDataQueue.Enqueue(buffer);
    }
}
