using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Core.Events;

public static partial class NetEventDispatcher
{
    private const string QueueFullMessage = "NetUnitDispatcher事件分发系统Dispatch队列已满需要检查:";
    private const string ListenerErrorMessage = "NetUnitDispatcher事件分发系统错误Dispatch:";

    public static void Dispatch(NetEventType id) => Dispatch((uint)id);

    /// <summary>Calls every listener without argument. Allocates nothing.</summary>
    public static void Dispatch(uint id)
    {
        var adapter = new NoArgumentAdapter();
        Dispatch(id, ref adapter);
    }

    public static void Dispatch<T>(NetEventType id, T arg) => Dispatch((uint)id, arg);

    /// <summary>Calls every listener with <paramref name="arg"/>; a listener that cannot take it is logged.</summary>
    public static void Dispatch<T>(uint id, T arg)
    {
        var adapter = new ArgumentAdapter<T>(arg);
        Dispatch(id, ref adapter);
    }

    /// <summary>
    /// Calls the listeners registered when the dispatch begins, in slot order, each through the adapter. Errors
    /// are logged and the next listener still runs.
    /// </summary>
    public static void Dispatch<TAdapter>(uint id, ref TAdapter adapter)
        where TAdapter : struct, IEventAdapter
    {
        // Only an id that never had a listener needs no record; an emptied set still takes one.
        if (BackCall.Count == 0 || !BackCall.TryGetValue(id, out var listeners))
            return;
        if (!EventDataQueue.TryDequeue(out var record))
        {
            Log.Error(QueueFullMessage + ((NetEventType)id).ToString());
            return;
        }
        var filled = 0;
        foreach (var entry in listeners)
        {
            if (filled == MaxListeners)
                break;
            record.BackCall[filled++] = entry.Key;
        }
        record.Outer = AllCall.TryGetValue(id, out var interrupted) ? interrupted : null;
        AllCall[id] = record;
        record.MaxIndex = filled;
        for (var slot = 0; slot < filled; slot++)
        {
            record.Index = slot;
            try
            {
                adapter.Call(record.BackCall[slot]);
            }
            catch (Exception e)
            {
                Log.Write(new LogEntry(LogLevel.Error, ListenerErrorMessage + e.Message, e));
            }
        }
        if (record.Outer is null)
            AllCall.Remove(id);
        else
            AllCall[id] = record.Outer;
        record.Outer = null;
        Array.Clear(record.BackCall, 0, filled);
        EventDataQueue.Enqueue(record);
    }
}
