using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Battle.Units;

// The component container: each class at most once, keyed by a class, with up to five per-frame and five late slots.
public partial class NetUnit
{
    /// <summary>Classes looked up by name for scripts, resolved once each.</summary>
    private static readonly Dictionary<string, Type?> classesByName = [];

    private IUnitSkillCaster? skillCaster;
    private IUnitMover? mover;
    private IUnitBuffHolder? buffHolder;
    private IUnitAnimator? animator;

    /// <summary>The skill component, once one has joined.</summary>
    public IUnitSkillCaster? SkillCaster => skillCaster;

    public T? AddCustomComponent<T>()
        where T : NetCustomBase, new() => AddCustomComponent<T>(typeof(T), typeof(T));

    public T? AddCustomComponent<T>(Type type)
        where T : NetCustomBase, new() => AddCustomComponent<T>(type, type);

    /// <summary>The component under <paramref name="typeKey"/>; a new T when the key is free.</summary>
    public T? AddCustomComponent<T>(Type type, Type typeKey)
        where T : NetCustomBase, new()
    {
        if (CustomMap is null)
            return null;
        if (CustomMap.TryGetValue(typeKey, out var present))
            return present as T;
        var made = NetCustomComponentPool.CreateEmpty<T>();
        Register(typeKey, made);
        return made;
    }

    public T? AddCustomComponent<T, TKey>()
        where T : NetCustomBase, new() => AddCustomComponent<T>(typeof(T), typeof(TKey));

    /// <summary>A component of the given class under that class; null for a class that is no component.</summary>
    public NetCustomBase? AddCustomComponent(Type? type)
    {
        if (CustomMap is null || type is null)
            return null;
        if (CustomMap.TryGetValue(type, out var present))
            return present;
        var made = NetCustomComponentPool.CreateEmpty(type);
        if (made is null)
            return null;
        Register(type, made);
        return made;
    }

    /// <summary>As <see cref="AddCustomComponent(Type)"/>, the class found by its name.</summary>
    public NetCustomBase? AddCustomComponent(string? type)
    {
        if (string.IsNullOrEmpty(type))
            return null;
        if (!classesByName.TryGetValue(type, out var found))
        {
            found = FindComponentClass(type);
            classesByName[type] = found;
        }
        if (found is null)
            Log.Warning($"no unit component class is named {type}");
        return AddCustomComponent(found);
    }

    public T? GetCustomComponent<T>()
        where T : class => GetCustomComponent(typeof(T)) as T;

    public NetCustomBase? GetCustomComponent(Type? type) =>
        CustomMap is not null && type is not null && CustomMap.TryGetValue(type, out var component) ? component : null;

    public void RemoveCustomComponent<T>() => RemoveCustomComponent(typeof(T));

    /// <summary>Takes the component out of the map and its slots, runs its teardown and pools it.</summary>
    public void RemoveCustomComponent(Type? type)
    {
        if (CustomMap is null || type is null || !CustomMap.TryGetValue(type, out var component))
            return;
        CustomMap.Remove(type);
        ClearSlot(UpCustom, component);
        ClearSlot(LateUpCustom, component);
        ForgetHooks(component);
        component.Destroy();
        NetCustomComponentPool.Push(component);
    }

    /// <summary>Awakes a new component and gives it the first free per-frame and late slots it asks for.</summary>
    public void OnCustomAwake(NetCustomBase custom)
    {
        custom.OnAwake(this);
        if (custom.IsUpdate)
            TakeSlot(UpCustom, custom);
        if (custom.IsLateUpdate)
            TakeSlot(LateUpCustom, custom);
        skillCaster ??= custom as IUnitSkillCaster;
        mover ??= custom as IUnitMover;
        buffHolder ??= custom as IUnitBuffHolder;
        animator ??= custom as IUnitAnimator;
    }

    private void Register(Type key, NetCustomBase component)
    {
        CustomMap!.Add(key, component);
        OnCustomAwake(component);
    }

    private void ForgetHooks(NetCustomBase component)
    {
        if (ReferenceEquals(skillCaster, component))
            skillCaster = null;
        if (ReferenceEquals(mover, component))
            mover = null;
        if (ReferenceEquals(buffHolder, component))
            buffHolder = null;
        if (ReferenceEquals(animator, component))
            animator = null;
    }

    // With all five slots taken the component gets no step.
    private static void TakeSlot(NetCustomBase?[]? slots, NetCustomBase component)
    {
        if (slots is null)
            return;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is null)
            {
                slots[i] = component;
                return;
            }
        }
    }

    private static void ClearSlot(NetCustomBase?[]? slots, NetCustomBase component)
    {
        if (slots is null)
            return;
        for (var i = 0; i < slots.Length; i++)
            if (ReferenceEquals(slots[i], component))
                slots[i] = null;
    }

    private static Type? FindComponentClass(string name)
    {
        foreach (var candidate in typeof(NetUnit).Assembly.GetTypes())
            if (
                (candidate.Name == name || candidate.FullName == name)
                && NetCustomComponentPool.IsComponentClass(candidate)
            )
                return candidate;
        return null;
    }
}
