namespace Morwen.Runtime.Core.Collections;

/// <summary>A first-in first-out queue whose capacity is only its starting size, not a bound.</summary>
public class NetCircularQueue<T>
{
    private readonly Queue<T> _queue;
    private readonly int _capacity;

    public NetCircularQueue(int capacity)
    {
        _capacity = capacity;
        _queue = new Queue<T>(Math.Max(0, _capacity));
    }

    /// <summary>Appends an item; the queue grows past its capacity as needed.</summary>
    public void Enquene(T item) => _queue.Enqueue(item);

    /// <summary>The oldest item, or the default value when the queue is empty.</summary>
    public T? Dequeue() => _queue.TryDequeue(out var item) ? item : default;
}
