namespace Morwen.Runtime.Core.Collections;

/// <summary>A first-in first-out queue whose capacity is only its starting size, not a bound.</summary>
public class NetCircularQueue<T>
{
    private readonly Queue<T> queue;
    private readonly int capacity;

    public NetCircularQueue(int capacity)
    {
        this.capacity = capacity;
        queue = new Queue<T>(Math.Max(0, capacity));
    }

    /// <summary>Appends an item; the queue grows past its capacity as needed.</summary>
    public void Enquene(T item) => queue.Enqueue(item);

    /// <summary>The oldest item, or the default value when the queue is empty.</summary>
    public T? Dequeue() => queue.TryDequeue(out var item) ? item : default;
}
