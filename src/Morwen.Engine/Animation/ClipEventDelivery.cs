using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// Hands an event to the components of one object: every <see cref="IClipEventReceiver"/>, and every component
/// with an instance method of the event's name that takes the event's parameter (or none). A failing receiver
/// is logged and the others still get the event.
/// </summary>
internal static class ClipEventDelivery
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string, ClipEventKind), Action<Component, ClipEvent>?> Cache =
        new();

    public static void Send(SceneObject target, ClipEvent clipEvent)
    {
        var components = target.Components;
        // Receivers may add or remove components; the count read first keeps the walk finite.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                if (component is IClipEventReceiver receiver)
                    receiver.OnClipEvent(clipEvent);
                if (clipEvent.Function.Length > 0 && Find(component.GetType(), clipEvent) is { } call)
                    call(component, clipEvent);
            }
            catch (Exception e)
            {
                Log.Error($"event {clipEvent.Function} of {component} failed", e);
            }
        }
    }

    private static Action<Component, ClipEvent>? Find(Type type, ClipEvent clipEvent) =>
        Cache.GetOrAdd(
            (type, clipEvent.Function, clipEvent.Kind),
            static key => Build(key.Item1, key.Item2, key.Item3)
        );

    private static Action<Component, ClipEvent>? Build(Type type, string name, ClipEventKind kind)
    {
        var parameter = kind switch
        {
            ClipEventKind.Int => typeof(int),
            ClipEventKind.Float => typeof(float),
            ClipEventKind.String => typeof(string),
            _ => null,
        };
        var method =
            (parameter is null ? null : type.GetMethod(name, Instance, [parameter]))
            ?? type.GetMethod(name, Instance, Type.EmptyTypes);
        if (method is null || method.IsGenericMethodDefinition)
            return null;
        var component = Expression.Parameter(typeof(Component), "component");
        var e = Expression.Parameter(typeof(ClipEvent), "e");
        var self = Expression.Convert(component, type);
        Expression call =
            method.GetParameters().Length == 0
                ? Expression.Call(self, method)
                : Expression.Call(self, method, Expression.Property(e, kind.ToString()));
        return Expression.Lambda<Action<Component, ClipEvent>>(call, component, e).Compile();
    }
}
