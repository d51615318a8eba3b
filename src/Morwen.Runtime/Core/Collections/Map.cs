using System.Diagnostics.CodeAnalysis;

namespace Morwen.Runtime.Core.Collections;

/// <summary>
/// A chained hash map over parallel slot arrays, with a built-in cursor (<see cref="Begin"/>, <see cref="Next"/>,
/// <see cref="Key"/>, <see cref="Value"/>) that walks the entries without an enumerator object and without a
/// modification check, so one walk can span frames and callbacks while entries come and go.
/// </summary>
/// <remarks>
/// Every walk goes in slot order, which callers rely on: with no removals it is insertion order, and a key
/// inserted after removals takes the slot freed most recently. Overwriting a key keeps its slot; growth keeps
/// every slot. The map never shrinks.
/// </remarks>
public partial class Map<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
{
    /// <summary>Capacity, in entries, of a map made without one.</summary>
    public const int INITIAL_SIZE = 10;

    /// <summary>Entries per bucket before the map grows.</summary>
    // Single precision on purpose: sizes and thresholds follow this rounding (0.89999998).
    public const float DEFAULT_LOAD_FACTOR = 0.9f;

    /// <summary>The empty mark of every slot index.</summary>
    public const int NO_SLOT = -1;

    /// <summary>Bit 31, set in the stored hash of every slot in use.</summary>
    public const int HASH_FLAG = -2147483648;

    /// <summary>Per bucket: first slot of its chain plus one; 0 for an empty bucket.</summary>
    private int[] table;
    private Link[] linkSlots;
    private TKey[] keySlots;
    private TValue[] valueSlots;

    /// <summary>Hash and equality of keys: always the key type's default comparer.</summary>
    private readonly IEqualityComparer<TKey> hcp = EqualityComparer<TKey>.Default;

    /// <summary>Slots used since creation or the last <see cref="Clear"/>; those from here on never held an entry.</summary>
    private int touchedSlots;

    /// <summary>Head of the free list of released slots.</summary>
    private int emptySlot;
    private int count;

    /// <summary>The largest count the current size holds.</summary>
    private int threshold;

    /// <summary>Modification counter that the enumerators compare; the cursor ignores it.</summary>
    private int generation;

    public Map()
        : this(INITIAL_SIZE) { }

    public Map(int capacity) => Init(capacity);

    /// <summary>Sizes the map to hold <paramref name="capacity"/> entries before it first grows.</summary>
    [MemberNotNull(nameof(table), nameof(linkSlots), nameof(keySlots), nameof(valueSlots))]
    private void Init(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        InitArrays((int)(capacity / DEFAULT_LOAD_FACTOR) + 1);
    }

    /// <summary>Empty arrays of <paramref name="size"/> slots, an inactive cursor, and the count they hold.</summary>
    [MemberNotNull(nameof(table), nameof(linkSlots), nameof(keySlots), nameof(valueSlots))]
    private void InitArrays(int size)
    {
        table = new int[size];
        linkSlots = new Link[size];
        keySlots = new TKey[size];
        valueSlots = new TValue[size];
        emptySlot = NO_SLOT;
        touchedSlots = 0;
        count = 0;
        generation = 0;
        iteratorIndex = NO_SLOT;
        iteratorState = false;
        threshold = (int)(size * DEFAULT_LOAD_FACTOR);
        if (threshold == 0 && size > 0)
            threshold = 1;
    }

    public int Count => count;

    /// <summary>Buckets (and slots) currently allocated.</summary>
    internal int Size => table.Length;

    internal int Generation => generation;

    public TValue this[TKey key]
    {
        get
        {
            var slot = FindSlot(key);
            if (slot == NO_SLOT)
                throw new KeyNotFoundException("The given key was not present in the dictionary.");
            return valueSlots[slot];
        }
        set
        {
            ThrowIfNullKey(key);
            var hash = HashOf(key);
            var bucket = (hash & int.MaxValue) % table.Length;
            var slot = FindInChain(key, hash, bucket, out var previous);
            if (slot == NO_SLOT)
            {
                slot = InsertNew(key, hash, bucket);
            }
            else if (previous != NO_SLOT)
            {
                // A rewritten key moves to the front of its chain, so the next lookup of it is quicker.
                linkSlots[previous].Next = linkSlots[slot].Next;
                linkSlots[slot].Next = table[bucket] - 1;
                table[bucket] = slot + 1;
            }
            valueSlots[slot] = value;
            generation++;
        }
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        var slot = FindSlot(key);
        if (slot == NO_SLOT)
        {
            value = default!;
            return false;
        }
        value = valueSlots[slot];
        return true;
    }

    public bool ContainsKey(TKey key) => FindSlot(key) != NO_SLOT;

    /// <summary>Compares with the value type's default equality, bucket by bucket.</summary>
    public bool ContainsValue(TValue value)
    {
        var comparer = EqualityComparer<TValue>.Default;
        for (var bucket = 0; bucket < table.Length; bucket++)
        for (var slot = table[bucket] - 1; slot != NO_SLOT; slot = linkSlots[slot].Next)
            if (comparer.Equals(valueSlots[slot], value))
                return true;
        return false;
    }

    public void Add(TKey key, TValue value)
    {
        ThrowIfNullKey(key);
        var hash = HashOf(key);
        var bucket = (hash & int.MaxValue) % table.Length;
        if (FindInChain(key, hash, bucket, out _) != NO_SLOT)
            throw new ArgumentException("An element with the same key already exists in the mapContainer.");
        var added = InsertNew(key, hash, bucket);
        valueSlots[added] = value;
        generation++;
    }

    public bool Remove(TKey key)
    {
        ThrowIfNullKey(key);
        var hash = HashOf(key);
        var bucket = (hash & int.MaxValue) % table.Length;
        var slot = FindInChain(key, hash, bucket, out var previous);
        if (slot == NO_SLOT)
            return false;
        count--;
        if (previous == NO_SLOT)
            table[bucket] = linkSlots[slot].Next + 1;
        else
            linkSlots[previous].Next = linkSlots[slot].Next;
        linkSlots[slot].Next = emptySlot;
        emptySlot = slot;
        linkSlots[slot].HashCode = 0;
        keySlots[slot] = default!;
        valueSlots[slot] = default!;
        generation++;
        return true;
    }

    /// <summary>Removes every entry and keeps the size; slots are used from 0 again. The cursor is left alone.</summary>
    public void Clear()
    {
        Array.Clear(table);
        Array.Clear(linkSlots);
        Array.Clear(keySlots);
        Array.Clear(valueSlots);
        count = 0;
        touchedSlots = 0;
        emptySlot = NO_SLOT;
        generation++;
    }

    /// <summary>Slot of the key, or <see cref="NO_SLOT"/>.</summary>
    private int FindSlot(TKey key)
    {
        ThrowIfNullKey(key);
        var hash = HashOf(key);
        var slot = table[(hash & int.MaxValue) % table.Length] - 1;
        while (slot != NO_SLOT)
        {
            if (linkSlots[slot].HashCode == hash && KeysEqual(keySlots[slot], key))
                return slot;
            slot = linkSlots[slot].Next;
        }
        return NO_SLOT;
    }

    /// <summary>Slot of the key in its bucket's chain, and the slot before it there (both may be NO_SLOT).</summary>
    private int FindInChain(TKey key, int hash, int bucket, out int previous)
    {
        previous = NO_SLOT;
        for (var slot = table[bucket] - 1; slot != NO_SLOT; slot = linkSlots[slot].Next)
        {
            if (linkSlots[slot].HashCode == hash && KeysEqual(keySlots[slot], key))
                return slot;
            previous = slot;
        }
        return NO_SLOT;
    }

    /// <summary>Takes a slot for a key known to be absent and links it at the front of its chain.</summary>
    private int InsertNew(TKey key, int hash, int bucket)
    {
        if (++count > threshold)
        {
            Resize();
            bucket = (hash & int.MaxValue) % table.Length;
        }
        var slot = emptySlot;
        if (slot == NO_SLOT)
            slot = touchedSlots++;
        else
            emptySlot = linkSlots[slot].Next;
        linkSlots[slot].HashCode = hash;
        linkSlots[slot].Next = table[bucket] - 1;
        table[bucket] = slot + 1;
        keySlots[slot] = key;
        return slot;
    }

    /// <summary>Rebuilds the chains over a larger prime size; every entry keeps its slot.</summary>
    private void Resize()
    {
        var newSize = HashPrimeNumbers.ToPrime((table.Length << 1) | 1);
        var newTable = new int[newSize];
        var newLinks = new Link[newSize];
        for (var bucket = 0; bucket < table.Length; bucket++)
        {
            for (var slot = table[bucket] - 1; slot != NO_SLOT; slot = linkSlots[slot].Next)
            {
                var hash = HashOf(keySlots[slot]);
                var newBucket = (hash & int.MaxValue) % newSize;
                newLinks[slot].HashCode = hash;
                newLinks[slot].Next = newTable[newBucket] - 1;
                newTable[newBucket] = slot + 1;
            }
        }
        table = newTable;
        linkSlots = newLinks;
        var newKeys = new TKey[newSize];
        var newValues = new TValue[newSize];
        Array.Copy(keySlots, newKeys, touchedSlots);
        Array.Copy(valueSlots, newValues, touchedSlots);
        keySlots = newKeys;
        valueSlots = newValues;
        threshold = (int)(newSize * DEFAULT_LOAD_FACTOR);
    }

    /// <summary>The key's hash as stored in its slot: bit 31 set.</summary>
    private int HashOf(TKey key)
    {
        // The default comparer called directly lets the JIT inline it for value-type keys.
        var hash = typeof(TKey).IsValueType ? EqualityComparer<TKey>.Default.GetHashCode(key!) : hcp.GetHashCode(key!);
        return hash | HASH_FLAG;
    }

    private bool KeysEqual(TKey stored, TKey key) =>
        typeof(TKey).IsValueType ? EqualityComparer<TKey>.Default.Equals(stored, key) : hcp.Equals(stored, key);

    private static void ThrowIfNullKey(TKey key)
    {
        // Tested only for reference keys: unoptimised code would box a value-type key just to compare it.
        if (!typeof(TKey).IsValueType && key is null)
            throw new ArgumentNullException(nameof(key));
    }
}
