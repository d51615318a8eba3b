namespace Morwen.Engine.Scene;

// The component lifecycle: creation, enabling, start, the two update walks and disabling.
public sealed partial class World
{
    private readonly List<Component> pendingStarts = [];
    private readonly BehaviourList updaters = new();
    private readonly BehaviourList lateUpdaters = new();
    private int walking;

    internal void OnComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy)
            Activate(component);
    }

    internal void OnActivityChanged(Component component, bool active)
    {
        if (active)
            Activate(component);
        else
            Deactivate(component);
    }

    internal void OnEnabledChanged(Component component)
    {
        if (!component.SceneObject.ActiveInHierarchy || component.IsDestroyed)
            return;
        if (component.Enabled)
            Activate(component);
        else
            Deactivate(component);
    }

    /// <summary>Runs the creation callback once, then enables and enlists the component.</summary>
    private void Activate(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (!component.Awoken)
        {
            component.Awoken = true;
            Guard(component, "Awake", static c => c.Awake());
            // Awake may have disabled, deactivated or destroyed what it runs on.
            if (!component.IsActiveAndEnabled)
                return;
        }
        if (!component.Enabled || component.Enlisted)
            return;
        component.Enlisted = true;
        Guard(component, "OnEnable", static c => c.OnEnable());
        if (!component.Enlisted)
            return;
        var overrides = LifecycleOverridesOf.Get(component.GetType());
        if (!component.Started)
            pendingStarts.Add(component);
        if ((overrides & LifecycleOverrides.Update) != 0)
            updaters.Add(component);
        if ((overrides & LifecycleOverrides.LateUpdate) != 0)
            lateUpdaters.Add(component);
    }

    private void Deactivate(Component component)
    {
        if (!component.Enlisted)
            return;
        component.Enlisted = false;
        updaters.Remove(component);
        lateUpdaters.Remove(component);
        Guard(component, "OnDisable", static c => c.OnDisable());
    }

    /// <summary>Start callbacks of components that have not had one, including those that starts add.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var component = pendingStarts[i];
            if (component.Started || !component.Enlisted || component.IsDestroyed)
                continue;
            component.Started = true;
            Guard(component, "Start", static c => c.Start());
        }
        // Components that were disabled before their start keep waiting for it.
        pendingStarts.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    /// <summary>The update walk; components enlisted during it wait for the next frame.</summary>
    public void RunUpdates() => Walk(updaters, static c => c.Update(), "Update");

    public void RunLateUpdates() => Walk(lateUpdaters, static c => c.LateUpdate(), "LateUpdate");

    private void Walk(BehaviourList list, Action<Component> call, string phase)
    {
        walking++;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component is null || !component.Started)
                continue;
            Guard(component, phase, call);
        }
        if (--walking == 0)
            list.Compact();
    }
}
