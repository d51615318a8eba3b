using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core.Pools;

/// <summary>
/// Holds one pool per pool type, made on first request; how every other part of the runtime reaches a pool.
/// Pools are kept for the life of the process. A type that is not a pool makes every call on it do nothing.
/// </summary>
public sealed class NetPoolMgr
{
    /// <summary>The pools made so far, one per type.</summary>
    public Dictionary<Type, INetPoolMgr> PoolMap { get; } = [];

    /// <summary>The pool of that type, made (not initialised) on first request; null for a type that is no pool.</summary>
    public INetPoolMgr? InitPool(Type? poolType)
    {
        if (poolType is null)
            return null;
        if (PoolMap.TryGetValue(poolType, out var pool))
            return pool;
        if (!IsConstructiblePool(poolType))
            return null;
        pool = (INetPoolMgr)Activator.CreateInstance(poolType)!;
        PoolMap.Add(poolType, pool);
        return pool;
    }

    /// <summary>The pool itself, for operations of its own kind.</summary>
    public TPool? LoadPoolMgr<TPool>()
        where TPool : class => InitPool(typeof(TPool)) as TPool;

    public void OnInit<TPool>() => InitPool(typeof(TPool))?.OnInit();

    public void UnInit<TPool>() => InitPool(typeof(TPool))?.UnInit();

    public void Push<TPool>(int id, EngineObject? obj) => InitPool(typeof(TPool))?.Push(id, obj);

    public void Load<TPool, T>(int id, Action<T?> action)
        where T : Component => Load(typeof(TPool), id, action);

    public void Load<T>(Type? poolType, int id, Action<T?> action)
        where T : Component => InitPool(poolType)?.Load(id, action);

    // Only a concrete pool with a public default constructor can be made; anything else gives no pool.
    private static bool IsConstructiblePool(Type type) =>
        typeof(INetPoolMgr).IsAssignableFrom(type)
        && type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
