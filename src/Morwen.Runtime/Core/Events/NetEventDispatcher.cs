using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Core.Events;

/// <summary>
/// The process-wide event bus: listeners by event id, called synchronously on the sender's thread. A dispatch
/// works on a snapshot of at most <see cref="MaxListeners"/> listeners and may nest up to
/// <see cref="MaxRunningDispatches"/> deep; it never throws to the sender.
/// </summary>
/// <remarks>
/// Senders of a value also store it in <see cref="NetEngineTools.Msg"/> just before dispatching, so scripts can
/// read it there; the bus does not do that for them. Main thread only.
/// </remarks>
public static partial class NetEventDispatcher
{
    /// <summary>Listeners one dispatch reaches; later ones are silently left out of it.</summary>
    public const int MaxListeners = 32;

    /// <summary>Dispatches that can run at once, nested in one another.</summary>
    public const int MaxRunningDispatches = 5;

    private const int RunningIdsCapacity = 20;
    private const int EventIdsCapacity = 150;

    /// <summary>The free dispatch records.</summary>
    private static readonly Queue<EventDispatcherMsg> EventDataQueue = new(MaxRunningDispatches);

    /// <summary>The innermost running dispatch of each id; it links to the ones it interrupted.</summary>
    private static readonly Map<uint, EventDispatcherMsg> AllCall = new(RunningIdsCapacity);

    /// <summary>The registered listeners of each id, in slot order. An emptied set stays registered.</summary>
    private static readonly Map<uint, Map<Delegate, Delegate>> BackCall = new(EventIdsCapacity);

    private static bool initialised;

    /// <summary>Makes the dispatch records, once; until then every dispatch is refused as if the queue were full.</summary>
    public static void OnInit()
    {
        if (initialised)
            return;
        initialised = true;
        for (var i = 0; i < MaxRunningDispatches; i++)
            EventDataQueue.Enqueue(new EventDispatcherMsg(i));
    }

    /// <summary>Back to a fresh process: no listeners, no records until the next <see cref="OnInit"/>.</summary>
    internal static void Reset()
    {
        EventDataQueue.Clear();
        AllCall.Clear();
        BackCall.Clear();
        initialised = false;
    }
}
