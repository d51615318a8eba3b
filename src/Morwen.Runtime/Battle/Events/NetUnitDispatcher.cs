using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Events;

/// <summary>
/// The per-unit event bus: listeners by unit net id and event type, called synchronously. A dispatch works on
/// a snapshot of at most <see cref="MaxListeners"/> listeners and may nest up to
/// <see cref="MaxRunningDispatches"/> deep; it never throws to the sender. Separate from the global bus.
/// </summary>
/// <remarks>
/// Listeners may dispatch, register and remove while a dispatch runs. A removal reaches every running dispatch
/// of the same unit and type, nested ones included, and no dispatch of any other unit. Main thread only.
/// </remarks>
public static partial class NetUnitDispatcher
{
    /// <summary>Listeners one dispatch reaches; later ones are silently left out of it.</summary>
    public const int MaxListeners = 32;

    /// <summary>Dispatches that can run at once, nested in one another.</summary>
    public const int MaxRunningDispatches = 5;

    private const int UnitsCapacity = 150;
    private const int RunningTypesCapacity = 20;

    /// <summary>The free dispatch buffers.</summary>
    private static readonly Queue<EventDispatcherMsg> EventDataQueue = new(MaxRunningDispatches);

    /// <summary>The innermost running dispatch of each event type; it links to the ones it interrupted.</summary>
    private static readonly Map<uint, EventDispatcherMsg> AllCall = new(RunningTypesCapacity);

    /// <summary>Listeners by unit net id and event type, in registration order. Emptied tables stay.</summary>
    private static readonly Map<long, Map<uint, Map<Delegate, Delegate>>> BackCall = new(UnitsCapacity);

    private static bool initialised;

    /// <summary>Makes the dispatch buffers, once; until then every dispatch is refused as if all were busy.</summary>
    public static void OnInit()
    {
        if (initialised)
            return;
        initialised = true;
        for (var i = 0; i < MaxRunningDispatches; i++)
            EventDataQueue.Enqueue(new EventDispatcherMsg());
    }

    /// <summary>Back to a fresh process: no listeners, no buffers until the next <see cref="OnInit"/>.</summary>
    internal static void Reset()
    {
        EventDataQueue.Clear();
        AllCall.Clear();
        BackCall.Clear();
        initialised = false;
    }

    private static bool IsMissing(IUnitEventTarget? unit) => unit is null || unit.IsDestroyed;
}
