namespace Morwen.Runtime.Battle.Paths;

/// <summary>An item of a <see cref="Heap{T}"/>: it records its own slot, and a greater comparison ranks higher.</summary>
public interface IHeapItem<in T> : IComparable<T>
{
    int HeapIndex { get; set; }
}
