namespace Morwen.Engine.Scene;

// Destruction: asked for at any time, carried out at the end of the frame.
public sealed partial class World
{
    private readonly List<EngineObject> doomed = [];
    private readonly List<IDestroyListener> destroyListeners = [];

    public void AddDestroyListener(IDestroyListener listener) => destroyListeners.Add(listener);

    public void RemoveDestroyListener(IDestroyListener listener) => destroyListeners.Remove(listener);

    /// <summary>Queues an object or a component for destruction at the end of this frame.</summary>
    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform t)
            target = t.SceneObject;
        doomed.Add(target);
    }

    /// <summary>Destroys at once; for tools and teardown, not for game code in the middle of a frame.</summary>
    public void DestroyNow(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        switch (target)
        {
            case Transform t:
                DestroyTree(t.SceneObject);
                break;
            case SceneObject obj:
                DestroyTree(obj);
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                target.MarkDestroyed();
                break;
        }
    }

    /// <summary>Carries out every queued destruction, including those that destruction callbacks queue.</summary>
    public void FlushDestroyed()
    {
        for (var i = 0; i < doomed.Count; i++)
            DestroyNow(doomed[i]);
        doomed.Clear();
    }

    private void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        obj.Transform.Detach();
        DestroyDetached(obj);
    }

    // Children go before their parent, each object's components in order.
    private void DestroyDetached(SceneObject obj)
    {
        var transform = obj.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            DestroyDetached(transform.GetChild(i).SceneObject);
        foreach (var component in obj.Components)
            EndComponent(component);
        obj.MarkDestroyed();
        foreach (var component in obj.Components)
            component.MarkDestroyed();
        foreach (var listener in destroyListeners)
            listener.OnObjectDestroyed(obj);
    }

    private void DestroyComponent(Component component)
    {
        EndComponent(component);
        component.MarkDestroyed();
        component.SceneObject.RemoveComponent(component);
    }

    private void EndComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        Deactivate(component);
        if (component.Awoken)
            Guard(component, "OnDestroy", static c => c.OnDestroy());
    }
}
