/*
 * Builds getter and setter pairs for a component type by reflection, caches them by type, and runs
 * each pair to carry a value from source to clone. On the way, CopyValue sends engine objects
 * through the clone map and rebuilds arrays and generic lists, so the clone gets its own
 * containers. Other values are assigned as they are, so any other reference type stays shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Morwen.Engine.Scene;

/// <summary>
/// Copies the authored state of a component to its clone: public fields and public read-write properties
/// declared by the component's own classes. Delegates and events are dropped; engine-object references that
/// lie inside the cloned subtree are redirected to their copies; lists and arrays are copied shallowly.
/// </summary>
internal static class ComponentCopier
{
    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();

    /// <summary>
    /// The accessors come from the source's type, so the target must be of that type or derive from
    /// it; otherwise reflection throws.
    /// </summary>
    public static void Copy(Component source, Component target, CloneMap map)
    {
        foreach (var member in Members.GetOrAdd(source.GetType(), Discover))
            member.Set(target, CopyValue(member.Get(source), map));
    }

    /// <summary>
    /// The array case is needed: an array is an IList too, but its type is not generic, so it would
    /// fall through and be shared.
    /// </summary>
    private static object? CopyValue(object? value, CloneMap map) =>
        value switch
        {
            null => null,
            EngineObject => map.RedirectValue(value),
            Array array => CopyArray(array, map),
            IList list when list.GetType().IsGenericType => CopyList(list, map),
            _ => value,
        };

    private static Array CopyArray(Array array, CloneMap map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(map.RedirectValue(array.GetValue(i)), i);
        return copy;
    }

    private static IList CopyList(IList list, CloneMap map)
    {
        // Keeps the runtime type so the member's setter accepts the copy; a list type without a
        // public parameterless constructor throws here.
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(map.RedirectValue(item));
        return copy;
    }

    private static Member[] Discover(Type type)
    {
        var members = new List<Member>();
        // Stops before Component and Transform, so a transform's placement is not copied here.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
            foreach (var field in t.GetFields(flags))
                if (!field.IsInitOnly && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                    members.Add(new Member(field.GetValue, field.SetValue));
            foreach (var property in t.GetProperties(flags))
                if (
                    property is { CanRead: true, CanWrite: true }
                    && property.GetIndexParameters().Length == 0
                    && property.SetMethod!.IsPublic
                    && !typeof(Delegate).IsAssignableFrom(property.PropertyType)
                )
                    members.Add(new Member(property.GetValue, property.SetValue));
        }
        return [.. members];
    }

    private sealed record Member(Func<object, object?> Get, Action<object, object?> Set);
}
