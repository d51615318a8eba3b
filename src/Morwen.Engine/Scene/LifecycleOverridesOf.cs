/*
 * Uses reflection to turn a component type into a set of flags, cached by type so later lookups
 * skip the search. A type overriding Update and LateUpdate gives 2 | 4 = 6.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Morwen.Engine.Scene;

/// <summary>Finds, once for each type, which per-frame callbacks it overrides.</summary>
internal static class LifecycleOverridesOf
{
    private static readonly ConcurrentDictionary<Type, LifecycleOverrides> Cache = new();

    public static LifecycleOverrides Get(Type type) => Cache.GetOrAdd(type, Discover);

    private static LifecycleOverrides Discover(Type type)
    {
        var result = LifecycleOverrides.None;
        if (Overrides(type, nameof(Component.Start)))
            result |= LifecycleOverrides.Start;
        if (Overrides(type, nameof(Component.Update)))
            result |= LifecycleOverrides.Update;
        if (Overrides(type, nameof(Component.LateUpdate)))
            result |= LifecycleOverrides.LateUpdate;
        return result;
    }

    /// <summary>
    /// The base definition must be Component's own method, so one that hides it with "new" does not
    /// count. An override inherited from a class in between does, since its declaring type is that
    /// class.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var method = type.GetMethod(name, flags, Type.EmptyTypes);
        return method is not null
            && method.GetBaseDefinition().DeclaringType == typeof(Component)
            && method.DeclaringType != typeof(Component);
    }
}
