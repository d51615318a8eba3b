namespace Morwen.Runtime.Battle.Paths;

/// <summary>
/// A binary heap of fixed capacity whose items keep their own slot, so membership tests and re-sorting need no
/// scan. The highest-ranking item is on top.
/// </summary>
public sealed class Heap<T>
    where T : class, IHeapItem<T>
{
    private readonly T?[] items;
    private int currentItemCount;

    public Heap(int maxHeapSize) => items = new T?[maxHeapSize];

    public int Count => currentItemCount;

    /// <summary>The most items the heap can hold.</summary>
    public int Capacity => items.Length;

    public void Add(T item)
    {
        item.HeapIndex = currentItemCount;
        items[currentItemCount] = item;
        SortUp(item);
        currentItemCount++;
    }

    /// <summary>Takes the top item; the removed item keeps slot 0 as its index.</summary>
    public T RemoveFirst()
    {
        var first = items[0]!;
        currentItemCount--;
        var last = items[currentItemCount]!;
        items[0] = last;
        last.HeapIndex = 0;
        SortDown(last);
        return first;
    }

    /// <summary>Re-sorts an item whose rank changed.</summary>
    public void UpdateItem(T item)
    {
        SortUp(item);
        SortDown(item);
    }

    /// <summary>
    /// True when the item sits in the live part of the heap. Slots past <see cref="Count"/> still hold items of
    /// an earlier fill, which must not count.
    /// </summary>
    public bool Contains(T item) =>
        item.HeapIndex >= 0 && item.HeapIndex < currentItemCount && ReferenceEquals(items[item.HeapIndex], item);

    /// <summary>Empties the heap; the slots are overwritten by the next fill.</summary>
    public void Clear() => currentItemCount = 0;

    private void SortDown(T item)
    {
        while (true)
        {
            var left = item.HeapIndex * 2 + 1;
            var right = left + 1;
            if (left >= currentItemCount)
                return;
            var swapIndex = left;
            if (right < currentItemCount && items[left]!.CompareTo(items[right]!) < 0)
                swapIndex = right;
            if (item.CompareTo(items[swapIndex]!) >= 0)
                return;
            Swap(item, items[swapIndex]!);
        }
    }

    private void SortUp(T item)
    {
        while (item.HeapIndex > 0)
        {
            var parent = items[(item.HeapIndex - 1) / 2]!;
            if (item.CompareTo(parent) <= 0)
                return;
            Swap(item, parent);
        }
    }

    private void Swap(T a, T b)
    {
        items[a.HeapIndex] = b;
        items[b.HeapIndex] = a;
        (a.HeapIndex, b.HeapIndex) = (b.HeapIndex, a.HeapIndex);
    }
}
