using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// The process-wide queue of free effect controllers. An effect borrows one while it is shown and gives it back
/// when hidden, so the scan lists are recycled rather than made per effect. The queue has no upper bound.
/// </summary>
public sealed class NetEffectControlPool
{
    /// <summary>Free controllers made room for at start-up.</summary>
    public const int InitialCapacity = 60;

    public Queue<NetEffectPoolController> QueuePool { get; private set; } = new(InitialCapacity);

    /// <summary>Starts with an empty queue; run once by the root object at start-up.</summary>
    public void OnInit() => QueuePool = new Queue<NetEffectPoolController>(InitialCapacity);

    /// <summary>Hands a controller that has scanned <paramref name="root"/> to <paramref name="callback"/> before returning.</summary>
    public void Load(Transform root, Action<NetEffectPoolController>? callback)
    {
        var controller = QueuePool.Count > 0 ? QueuePool.Dequeue() : new NetEffectPoolController();
        controller.Awake(root);
        callback?.Invoke(controller);
    }

    /// <summary>Lets the controller drop its lists and queues it for the next borrow; none is ignored.</summary>
    public void Push(NetEffectPoolController? controller)
    {
        if (controller is null)
            return;
        controller.OnDestroy();
        QueuePool.Enqueue(controller);
    }
}
