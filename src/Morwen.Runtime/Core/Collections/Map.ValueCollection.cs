/*
 * Presents the values of a live map without storing any: count, search and enumeration go to the
 * map held here, so later changes to it show through. CopyTo reads the map's slot arrays directly,
 * and the mutating interface methods throw.
 */
using System.Collections;

namespace Morwen.Runtime.Core.Collections;

public partial class Map<TKey, TValue>
{
    /// <summary>A read-only view of the map's values, in slot order.</summary>
    public sealed partial class ValueCollection : ICollection<TValue>, IReadOnlyCollection<TValue>
    {
        private readonly Map<TKey, TValue> mapContainer;

        public ValueCollection(Map<TKey, TValue> mapContainer)
        {
            ArgumentNullException.ThrowIfNull(mapContainer);
            this.mapContainer = mapContainer;
        }

        public int Count => mapContainer.Count;

        public bool IsReadOnly => true;

        /// <summary>
        /// Walks the bucket chains until a match, so the cost grows with the map; null matches a
        /// stored null.
        /// </summary>
        public bool Contains(TValue item) => mapContainer.ContainsValue(item);

        public void CopyTo(TValue[] array, int index)
        {
            mapContainer.CopyToCheck(array, index);
            // The sign test skips removed slots, whose hash is 0, and index advances only on a
            // copy, so the output has no gaps. Slots from touchedSlots on hold no entry.
            for (var slot = 0; slot < mapContainer.touchedSlots; slot++)
                if (mapContainer.linkSlots[slot].HashCode < 0)
                    array[index++] = mapContainer.valueSlots[slot];
        }

        public Enumerator GetEnumerator() => new(mapContainer);

        IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection<TValue>.Add(TValue item) => throw ReadOnly();

        bool ICollection<TValue>.Remove(TValue item) => throw ReadOnly();

        void ICollection<TValue>.Clear() => throw ReadOnly();
    }
}
