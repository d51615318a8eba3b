using System.Collections;

namespace Morwen.Runtime.Core.Collections;

// The standard generic dictionary and pair-collection faces, over the operations above.
public partial class Map<TKey, TValue>
{
    /// <summary>A new read-only view of the keys, in slot order.</summary>
    public KeyCollection Keys => new(this);

    /// <summary>A new read-only view of the values, in slot order.</summary>
    public ValueCollection Values => new(this);

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Writes the entries from <paramref name="index"/> on, in slot order.</summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        CopyToCheck(array, index);
        for (var slot = 0; slot < touchedSlots; slot++)
            if (linkSlots[slot].HashCode < 0)
                array[index++] = new KeyValuePair<TKey, TValue>(keySlots[slot], valueSlots[slot]);
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) =>
        ContainsKeyValuePair(item);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        ContainsKeyValuePair(item) && Remove(item.Key);

    private bool ContainsKeyValuePair(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);

    /// <summary>The tests every copy runs before writing anything, in this order.</summary>
    internal void CopyToCheck(Array? array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index > array.Length)
            throw new ArgumentException("index larger than largest valid index of array");
        if (array.Length - index < count)
            throw new ArgumentException("Destination array cannot hold the requested elements!");
    }

    /// <summary>The error of every change made through a key or value view.</summary>
    internal static NotSupportedException ReadOnly() => new("this is a read-only collection");
}
