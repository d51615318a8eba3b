/*
 * Presents the keys of a live map without storing any: count, lookup and enumeration go to the map
 * held here, so later changes to it show through. CopyTo reads the map's slot arrays directly, and
 * the mutating interface methods throw.
 */
using System.Collections;

namespace Morwen.Runtime.Core.Collections;

public partial class Map<TKey, TValue>
{
    /// <summary>A read-only view of the map's keys, in slot order.</summary>
    public sealed partial class KeyCollection : ICollection<TKey>, IReadOnlyCollection<TKey>
    {
        private readonly Map<TKey, TValue> mapContainer;

        public KeyCollection(Map<TKey, TValue> mapContainer)
        {
            ArgumentNullException.ThrowIfNull(mapContainer);
            this.mapContainer = mapContainer;
        }

        public int Count => mapContainer.Count;

        public bool IsReadOnly => true;

        /// <summary>
        /// A hash lookup through FindSlot; a null key throws ArgumentNullException.
        /// </summary>
        public bool Contains(TKey item) => mapContainer.ContainsKey(item);

        public void CopyTo(TKey[] array, int index)
        {
            mapContainer.CopyToCheck(array, index);
            // Slots in use have bit 31 set in their hash, so it is negative; Remove stores 0.
            // After adding A, B, C and removing B, slots 0 and 2 are copied to adjacent places.
            for (var slot = 0; slot < mapContainer.touchedSlots; slot++)
                if (mapContainer.linkSlots[slot].HashCode < 0)
                    array[index++] = mapContainer.keySlots[slot];
        }

        public Enumerator GetEnumerator() => new(mapContainer);

        IEnumerator<TKey> IEnumerable<TKey>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection<TKey>.Add(TKey item) => throw ReadOnly();

        bool ICollection<TKey>.Remove(TKey item) => throw ReadOnly();

        void ICollection<TKey>.Clear() => throw ReadOnly();
    }
}
