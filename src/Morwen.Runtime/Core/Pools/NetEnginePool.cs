using Morwen.Engine.Scene;
using Morwen.Runtime.Presentation.Effects;

namespace Morwen.Runtime.Core.Pools;

/// <summary>
/// Base of the pools of engine objects. Parked objects wait far off screen under the pool's own root and are
/// handed out again before anything new is made; the concrete pools say how an object of their kind is
/// created, prepared and parked.
/// </summary>
public class NetEnginePool : INetPoolMgr
{
    public const string PoolRootName = "PoolRoot";

    /// <summary>Initial number of ids the pool makes room for.</summary>
    private const int InitialIdCapacity = 150;

    /// <summary>Where parked objects wait: far from the playing field, so they are never seen.</summary>
    public static readonly Vector3 ParkingPosition = new(1500, 1500, 1500);

    /// <summary>Parked objects of each id, oldest first.</summary>
    public Dictionary<int, Queue<Component>> PoolMap { get; } = new(InitialIdCapacity);

    /// <summary>Every object the pool has created; the concrete pools add to it when they create one.</summary>
    public HashSet<SceneObject> AllGameObject { get; } = [];

    /// <summary>The parking root; none until <see cref="OnInit"/>.</summary>
    public Transform? PoolTransform { get; protected set; }

    /// <summary>Makes the parking root at the top of the scene.</summary>
    public virtual void OnInit()
    {
        var root = new SceneObject(PoolRootName);
        root.Transform.Position = ParkingPosition;
        PoolTransform = root.Transform;
    }

    /// <summary>Destroys every live object the pool created and empties the queues; the parking root stays.</summary>
    public virtual void UnInit()
    {
        foreach (var created in AllGameObject)
            if (EngineObject.IsAlive(created))
                created.Destroy();
        PoolMap.Clear();
        AllGameObject.Clear();
    }

    /// <summary>
    /// Hands out the oldest parked object of the id at once, or asks <see cref="Create{T}"/> for a new one and
    /// hands that out whenever creation completes. A parked object that died meanwhile is dropped, and a new
    /// one is made even when more are queued.
    /// </summary>
    public virtual void Load<T>(int id, Action<T?> action)
        where T : Component
    {
        if (PoolMap.TryGetValue(id, out var queue) && queue.Count > 0)
        {
            var parked = queue.Dequeue();
            if (EngineObject.IsAlive(parked) && parked is T ready)
            {
                OnNodeSetting(id, ready);
                action(ready);
                OnCheckNode(id, ready);
                return;
            }
        }
        Create<T>(
            id,
            created =>
            {
                if (EngineObject.IsAlive(created))
                    OnNodeSetting(created);
                action(created);
                if (EngineObject.IsAlive(created))
                    OnCheckNode(id, created);
            }
        );
    }

    /// <summary>
    /// Parks a component under the id. Ignored for a missing, destroyed or non-component object, before
    /// <see cref="OnInit"/>, and for an object already parked.
    /// </summary>
    public virtual void Push(int id, EngineObject? com)
    {
        if (!EngineObject.IsAlive(com) || !EngineObject.IsAlive(PoolTransform) || com is not Component node)
            return;
        if (!PoolMap.TryGetValue(id, out var queue))
        {
            queue = new Queue<Component>();
            PoolMap.Add(id, queue);
        }
        if (queue.Contains(node))
            return;
        queue.Enqueue(node);
        OnNodeRest(node);
    }

    /// <summary>
    /// Shows or hides a pooled object through its effect controller, adding one when it has none; hiding also
    /// stops a follow component from following.
    /// </summary>
    public static void SetVisiable(SceneObject? go, bool visiable)
    {
        if (!EngineObject.IsAlive(go))
            return;
        var controller = go.GetComponent<NetEffectController>() ?? go.AddComponent<NetEffectController>();
        controller.SetActive(visiable);
        if (!visiable && go.GetComponent<NetFollowMaster>() is { } follow)
        {
            follow.target = null;
            follow.IsInit = false;
        }
    }

    /// <summary>Makes a new object for the id and hands it to <paramref name="callback"/>; the base makes none.</summary>
    protected virtual void Create<T>(int id, Action<T?> callback)
        where T : Component { }

    /// <summary>Runs after an object has been handed out.</summary>
    protected virtual void OnCheckNode(int id, Component node) { }

    /// <summary>Prepares a parked object for use: unit scale, at the origin, detached.</summary>
    protected virtual void OnNodeSetting(int id, Component node)
    {
        var transform = node.Transform;
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
        transform.SetParent(null, keepWorld: false);
    }

    /// <summary>Prepares a newly created object for use: unit scale and detached, its position untouched.</summary>
    protected virtual void OnNodeSetting(Component node)
    {
        var transform = node.Transform;
        transform.LocalScale = Vector3.One;
        transform.SetParent(null, keepWorld: false);
    }

    /// <summary>Parks an object: under the parking root, sitting on it.</summary>
    protected virtual void OnNodeRest(Component node)
    {
        var transform = node.Transform;
        transform.SetParent(PoolTransform, keepWorld: true);
        transform.LocalPosition = Vector3.Zero;
    }
}
