using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Units;

/// <summary>
/// The per-unit lists, made ahead so that spawning allocates nothing: the per-frame and late slot arrays and
/// the component maps. Sized for the units alive at once; when a store runs dry a new list is made, so the
/// next unit can still take components.
/// </summary>
public static class NetCircularData
{
    /// <summary>Sets of lists made ahead: the units that can usually be alive at once across all battles.</summary>
    public const int PreparedSets = 512;

    /// <summary>Per-frame and late slots of one unit.</summary>
    public const int SlotCount = 5;

    /// <summary>Starting capacity of a component map.</summary>
    public const int MapCapacity = 20;

    public static NetCircularQueue<NetCustomBase?[]> CustomUpQueue { get; private set; } = new(0);
    public static NetCircularQueue<NetCustomBase?[]> CustomLateUpQueue { get; private set; } = new(0);
    public static NetCircularQueue<Map<Type, NetCustomBase>> CustomcCircularQueue { get; private set; } = new(0);

    private static bool initialised;

    /// <summary>Makes the prepared lists, once; taking a list first also does it.</summary>
    public static void OnInit()
    {
        if (initialised)
            return;
        initialised = true;
        CustomUpQueue = new NetCircularQueue<NetCustomBase?[]>(PreparedSets);
        CustomLateUpQueue = new NetCircularQueue<NetCustomBase?[]>(PreparedSets);
        CustomcCircularQueue = new NetCircularQueue<Map<Type, NetCustomBase>>(PreparedSets);
        for (var i = 0; i < PreparedSets; i++)
        {
            CustomUpQueue.Enquene(new NetCustomBase?[SlotCount]);
            CustomLateUpQueue.Enquene(new NetCustomBase?[SlotCount]);
            CustomcCircularQueue.Enquene(new Map<Type, NetCustomBase>(MapCapacity));
        }
    }

    public static NetCustomBase?[] TakeUpdateSlots()
    {
        OnInit();
        return CustomUpQueue.Dequeue() ?? new NetCustomBase?[SlotCount];
    }

    public static NetCustomBase?[] TakeLateUpdateSlots()
    {
        OnInit();
        return CustomLateUpQueue.Dequeue() ?? new NetCustomBase?[SlotCount];
    }

    public static Map<Type, NetCustomBase> TakeComponentMap()
    {
        OnInit();
        return CustomcCircularQueue.Dequeue() ?? new Map<Type, NetCustomBase>(MapCapacity);
    }

    /// <summary>Back to a fresh process: nothing prepared until the next <see cref="OnInit"/>.</summary>
    internal static void Reset()
    {
        initialised = false;
        CustomUpQueue = new(0);
        CustomLateUpQueue = new(0);
        CustomcCircularQueue = new(0);
    }
}
