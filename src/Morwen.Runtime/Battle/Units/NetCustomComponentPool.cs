namespace Morwen.Runtime.Battle.Units;

/// <summary>Idle unit components by class, shared by every battle. Queues have no upper bound.</summary>
public static class NetCustomComponentPool
{
    /// <summary>Room a class's queue makes when the class is first asked for.</summary>
    public const int QueueCapacity = 30;

    public static readonly Dictionary<Type, Queue<NetCustomBase>> dataMap = [];

    /// <summary>An idle component of the class, or a new one; null for a class that is no component.</summary>
    public static NetCustomBase? CreateEmpty(Type? type)
    {
        if (type is null || !IsComponentClass(type))
            return null;
        var queue = QueueOf(type);
        return queue.TryDequeue(out var idle) ? idle : (NetCustomBase)Activator.CreateInstance(type)!;
    }

    public static T CreateEmpty<T>()
        where T : NetCustomBase, new()
    {
        var queue = QueueOf(typeof(T));
        return queue.TryDequeue(out var idle) ? (T)idle : new T();
    }

    /// <summary>Returns a component under its own class.</summary>
    public static void Push(NetCustomBase? component)
    {
        if (component is not null)
            Push(component.GetType(), component);
    }

    /// <summary>Detaches the component from its unit and queues it under <paramref name="type"/>.</summary>
    public static void Push(Type type, NetCustomBase? component)
    {
        if (component is null)
            return;
        component.OnDisable();
        QueueOf(type).Enqueue(component);
    }

    /// <summary>Back to a fresh process: no idle components.</summary>
    internal static void Reset() => dataMap.Clear();

    /// <summary>Whether the class can be made and stored as a unit component.</summary>
    public static bool IsComponentClass(Type type) =>
        typeof(NetCustomBase).IsAssignableFrom(type)
        && type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor(Type.EmptyTypes) is not null;

    private static Queue<NetCustomBase> QueueOf(Type type)
    {
        if (!dataMap.TryGetValue(type, out var queue))
        {
            queue = new Queue<NetCustomBase>(QueueCapacity);
            dataMap.Add(type, queue);
        }
        return queue;
    }
}
