namespace Morwen.Engine.Scene;

/// <summary>
/// A piece of behaviour or data on a scene object. The engine calls the lifecycle methods that a subclass
/// overrides: <see cref="Awake"/> inside add or clone (once the object is active), <see cref="Start"/> before
/// the first update, then <see cref="Update"/> and <see cref="LateUpdate"/> each frame while enabled and active.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private SceneObject? owner;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => SceneObject.Transform;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Enlisted { get; set; }

    /// <summary>Disabled components get no updates and are not drawn.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.World.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && owner is { ActiveInHierarchy: true } && !IsDestroyed;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => owner?.World.Destroy(this);

    internal void Attach(SceneObject sceneObject)
    {
        owner = sceneObject;
        Name = sceneObject.Name;
    }

    /// <summary>Creation callback: inside add and clone when the object is active, else at first activation.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Runs when the component or its object is destroyed, at the end of the frame.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Copies authored state into a clone made by <see cref="SceneObject.Clone"/>.</summary>
    /// <remarks>
    /// The default copies every public settable field and property declared below <see cref="Component"/>;
    /// references into the cloned subtree are redirected by the caller's map.
    /// </remarks>
    protected internal virtual void CopyTo(Component target, CloneMap map) => ComponentCopier.Copy(this, target, map);
}
