namespace Morwen.Engine.Scene;

/// <summary>A named node of the scene tree: layer, tag, active flag, a transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;
    private string tag = DefaultTag;
    private Transform transform;

    public SceneObject(string name = "New Object")
        : this(name, World.Current) { }

    public SceneObject(string name, World world)
    {
        Name = name;
        World = world;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        Scene = world.ActiveScene;
        ActiveInHierarchy = true;
        world.AddRoot(this);
    }

    public World World { get; }

    /// <summary>The scene this object's tree belongs to; children follow their root.</summary>
    public SceneInstance Scene
    {
        get => transform.Parent?.SceneObject.Scene ?? field;
        internal set;
    }

    public Transform Transform => transform;

    /// <summary>Layer number 0..31; renderers and queries filter on its bit.</summary>
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? DefaultTag : value;
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActivity();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component. Its creation callback runs before this returns when the object is active. Adding a
    /// kind of <see cref="Transform"/> replaces the current one and keeps its placement and children.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{this} is destroyed");
        var component = AddComponentSilently(type);
        if (component != transform)
            World.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component without running any callback; the clone calls them once fields are copied.</summary>
    internal Component AddComponentSilently(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return replacement;
        }
        component.Attach(this);
        components.Add(component);
        return component;
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    internal void SetActiveSilently(bool active) => activeSelf = active;

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? result)
        where T : class => (result = GetComponent<T>()) is not null;

    /// <summary>Appends this object's components of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
    }

    /// <summary>The first T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        for (var i = 0; i < transform.ChildCount; i++)
            if (transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Appends every T on this object and below it, pre-order and depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Copies this subtree with its authored fields; see <see cref="World.Clone"/>.</summary>
    public SceneObject Clone(Transform? parent = null, bool keepWorld = false) => World.Clone(this, parent, keepWorld);

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged()
    {
        if (transform.Parent is not null)
            Scene = transform.Parent.SceneObject.Scene;
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var active = activeSelf && (transform.Parent is null || transform.Parent.SceneObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        // Children first learn of a deactivation after their parent, and of an activation after it too.
        foreach (var component in components.ToArray())
            World.OnActivityChanged(component, active);
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SceneObject.RefreshActivity();
    }

    private void ReplaceTransform(Transform replacement)
    {
        var old = transform;
        replacement.Attach(this);
        replacement.CopyPlacementFrom(old);
        var parent = old.Parent;
        var index = old.GetSiblingIndex();
        var children = new List<Transform>();
        for (var i = 0; i < old.ChildCount; i++)
            children.Add(old.GetChild(i));
        old.Detach();
        transform = replacement;
        components[0] = replacement;
        if (parent is null)
            World.AddRoot(this);
        replacement.SetParent(parent, keepWorld: false);
        replacement.SetSiblingIndex(index);
        foreach (var child in children)
            child.SetParent(replacement, keepWorld: false);
        old.MarkDestroyed();
    }
}
