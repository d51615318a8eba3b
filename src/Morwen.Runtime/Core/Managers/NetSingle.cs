using System.Collections;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Core.Managers;

/// <summary>
/// The manager registry: one instance per type, made on first request and kept for the life of the process.
/// Engine components live on the persistent root object; other types are made with their default constructor.
/// Scripts read and write its three values and call its lookup and clear.
/// </summary>
public static class NetSingle
{
    /// <summary>Registered managers before the table first grows; the start-up makes about twenty.</summary>
    private const int ManagerCapacity = 30;

    /// <summary>The process-wide unique-id counter; advanced only by <c>NetLuaUtils.GetTimeGuid</c>.</summary>
    public static ulong Guid;

    /// <summary>The persistent root object: parent of every registered component and of the pools' parking.</summary>
    public static SceneObject? root;

    /// <summary>
    /// Starts a routine on the root object so that it runs across frames, and returns its handle. Bound by the
    /// root object at start-up; null before that.
    /// </summary>
    public static Func<IEnumerator, object>? StartRoutine;

    private static readonly Map<Type, object> managers = new(ManagerCapacity);

    /// <summary>The registered instance of a type, made on first request; null when none can be made now.</summary>
    public static object? GetManager(Type? type)
    {
        if (type is null)
            return null;
        if (managers.TryGetValue(type, out var existing))
            return existing;
        var made = typeof(Component).IsAssignableFrom(type) ? FindOrAddOnRoot(type) : Construct(type);
        if (made is not null)
            managers[type] = made;
        return made;
    }

    public static T? GetSingle<T>()
        where T : class => GetManager(typeof(T)) as T;

    /// <summary>Forgets every manager and the root object without destroying anything; holders keep theirs.</summary>
    public static void ClearMap()
    {
        managers.Clear();
        root = null;
    }

    /// <summary>Back to the state of a fresh process: no managers, no root, no hook, ids from 1 again.</summary>
    internal static void Reset()
    {
        ClearMap();
        Guid = 0;
        StartRoutine = null;
    }

    /// <summary>
    /// The root object's component of the type (one of a derived type counts), added when it has none and the
    /// type can be made; null while there is no root.
    /// </summary>
    private static Component? FindOrAddOnRoot(Type type)
    {
        if (!EngineObject.IsAlive(root))
            return null;
        return root.GetComponent(type) ?? (CanConstruct(type) ? root.AddComponent(type) : null);
    }

    private static object? Construct(Type type) => CanConstruct(type) ? Activator.CreateInstance(type) : null;

    /// <summary>Whether the type has a default constructor to make it with.</summary>
    private static bool CanConstruct(Type type) =>
        !type.IsAbstract
        && !type.ContainsGenericParameters
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);
}
