/*
 * Maps a component type and a member name to a setter, using reflection once and a cache
 * afterwards. Find returns the cached entry or runs Discover, which walks the class hierarchy and
 * wraps the field's or property's SetValue in a delegate. KindOf sorts the member's type into a
 * TemplateValueKind, and TemplateValues.Convert uses the same method to choose its conversion, so
 * a new kind needs a change in both places.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Templates;

/// <summary>
/// A member a template may set: a public field or a public read-write property of a component, found by its
/// exact name. Members of the engine's base classes (name, enabled) are not fields of a template.
/// </summary>
public sealed class TemplateMember
{
    /// <summary>
    /// Null results are cached too, so an unknown name is searched for only once per type. The key
    /// holds the component's own type, so an inherited member gets an entry for each derived type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), TemplateMember?> Cache = new();

    /// <summary>
    /// Only these exact types match; decimal, for one, is missing and ends up Unsupported.
    /// </summary>
    private static readonly Dictionary<Type, TemplateValueKind> ExactKinds = new()
    {
        [typeof(int)] = TemplateValueKind.Integer,
        [typeof(long)] = TemplateValueKind.Integer,
        [typeof(short)] = TemplateValueKind.Integer,
        [typeof(byte)] = TemplateValueKind.Integer,
        [typeof(uint)] = TemplateValueKind.Integer,
        [typeof(ulong)] = TemplateValueKind.Integer,
        [typeof(ushort)] = TemplateValueKind.Integer,
        [typeof(sbyte)] = TemplateValueKind.Integer,
        [typeof(float)] = TemplateValueKind.Number,
        [typeof(double)] = TemplateValueKind.Number,
        [typeof(bool)] = TemplateValueKind.Bool,
        [typeof(string)] = TemplateValueKind.String,
        [typeof(char)] = TemplateValueKind.Character,
        [typeof(Vector2)] = TemplateValueKind.Vector2,
        [typeof(Vector3)] = TemplateValueKind.Vector3,
        [typeof(Vector4)] = TemplateValueKind.Vector4,
        [typeof(Quaternion)] = TemplateValueKind.Quaternion,
        [typeof(Color)] = TemplateValueKind.Color,
        [typeof(Rect)] = TemplateValueKind.Rect,
    };

    private readonly Action<object, object?> set;

    private TemplateMember(string name, Type type, Action<object, object?> set)
    {
        Name = name;
        Type = type;
        // May be Unsupported: the member is still found, and a non-null value for it fails later
        // in TemplateValues.Convert.
        Kind = KindOf(type);
        this.set = set;
    }

    public string Name { get; }
    public Type Type { get; }
    public TemplateValueKind Kind { get; }

    /// <summary>
    /// Expects a value already converted to Type, since reflection does not parse or narrow it: a
    /// boxed double is refused by a float field.
    /// </summary>
    public void Set(Component target, object? value) => set(target, value);

    /// <summary>The settable member <paramref name="name"/> of <paramref name="componentType"/>, or null.</summary>
    public static TemplateMember? Find(Type componentType, string name) =>
        Cache.GetOrAdd((componentType, name), static key => Discover(key.Item1, key.Item2));

    /// <summary>The kind of value a member of <paramref name="type"/> takes.</summary>
    public static TemplateValueKind KindOf(Type type)
    {
        if (ExactKinds.TryGetValue(type, out var exact))
            return exact;
        if (type.IsEnum)
            return TemplateValueKind.Enum;
        // Scene objects and components are engine objects as well, so both tests must precede the
        // EngineObject test or they would be taken for bundle assets.
        if (type == typeof(SceneObject))
            return TemplateValueKind.SceneObject;
        if (typeof(Component).IsAssignableFrom(type))
            return TemplateValueKind.Component;
        if (typeof(EngineObject).IsAssignableFrom(type))
            return TemplateValueKind.Asset;
        // Lists do not nest: int[] is a List, but int[][] has an element of kind List and falls
        // through to Unsupported.
        if (
            ElementTypeOf(type) is { } element
            && KindOf(element) is not (TemplateValueKind.Unsupported or TemplateValueKind.List)
        )
            return TemplateValueKind.List;
        return TemplateValueKind.Unsupported;
    }

    /// <summary>The element type of an array or <c>List&lt;T&gt;</c>; null for other types.</summary>
    public static Type? ElementTypeOf(Type type)
    {
        // A multidimensional array such as int[,] has no element type here, so it can't be set.
        if (type.IsArray && type.GetArrayRank() == 1)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Walks from the most derived type towards Component and stops before it. DeclaredOnly makes
    /// the nearest settable declaration win, and a property hidden with "new" can't cause an
    /// ambiguous match.
    /// </summary>
    private static TemplateMember? Discover(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.GetField(name, flags) is { IsInitOnly: false, IsLiteral: false } field)
                return Usable(field.FieldType) ? new TemplateMember(name, field.FieldType, field.SetValue) : null;
            // GetProperty also finds a property with only a public getter, hence the separate
            // check of the setter. Indexers are left out because SetValue is called without index
            // arguments.
            if (
                t.GetProperty(name, flags) is { CanRead: true, CanWrite: true } property
                && property.SetMethod!.IsPublic
                && property.GetIndexParameters().Length == 0
            )
                return Usable(property.PropertyType)
                    ? new TemplateMember(name, property.PropertyType, property.SetValue)
                    : null;
        }
        return null;
    }

    /// <summary>
    /// A delegate member counts as not found, so SetFields logs it as a missing field.
    /// </summary>
    private static bool Usable(Type type) => !typeof(Delegate).IsAssignableFrom(type);
}
