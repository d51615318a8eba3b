/*
 * Walks the map's slots in ascending order and hands out copies of the pairs still in use. Each
 * step first checks that the map is attached and unchanged, then stores the pair it finds for the
 * getters to return. Position and stored pair live in the struct itself, so a copied enumerator
 * walks on independently.
 */
using System.Collections;

namespace Morwen.Runtime.Core.Collections;

public partial class Map<TKey, TValue>
{
    /// <summary>
    /// The standard enumerator, in slot order. Unlike the cursor it fails with "out of sync" once the map has
    /// changed since it was made.
    /// </summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private Map<TKey, TValue>? mapContainer;

        /// <summary>Next slot to examine; -1 once the walk has passed the last entry.</summary>
        private int next;
        /// <summary>
        /// Taken once and never refreshed, so even a reset cannot revive the walk after the map's
        /// generation moves on.
        /// </summary>
        private readonly int stamp;
        internal KeyValuePair<TKey, TValue> current;

        internal Enumerator(Map<TKey, TValue> map)
        {
            mapContainer = map;
            next = 0;
            stamp = map.generation;
            current = default;
        }

        /// <summary>The current pair, read without any test.</summary>
        public readonly KeyValuePair<TKey, TValue> Current => current;

        readonly object IEnumerator.Current
        {
            get
            {
                VerifyCurrent();
                return current;
            }
        }

        internal readonly TKey CurrentKey
        {
            get
            {
                VerifyCurrent();
                return current.Key;
            }
        }

        internal readonly TValue CurrentValue
        {
            get
            {
                VerifyCurrent();
                return current.Value;
            }
        }

        public bool MoveNext()
        {
            var map = VerifyState();
            if (next < 0)
                return false;
            while (next < map.touchedSlots)
            {
                // Advancing before the test leaves the position one past the slot returned, hence
                // above 0 while on an entry. With slots 0 and 2 in use and 1 freed, it goes 1, 3,
                // then -1.
                var slot = next++;
                if (map.linkSlots[slot].HashCode < 0)
                {
                    current = new KeyValuePair<TKey, TValue>(map.keySlots[slot], map.valueSlots[slot]);
                    return true;
                }
            }
            next = NO_SLOT;
            return false;
        }

        public void Reset()
        {
            VerifyState();
            next = 0;
        }

        /// <summary>
        /// Later checked calls throw ObjectDisposedException, while the unchecked getter still
        /// returns the last stored pair.
        /// </summary>
        public void Dispose() => mapContainer = null;

        private readonly Map<TKey, TValue> VerifyState()
        {
            if (mapContainer is null)
                throw new ObjectDisposedException(null);
            if (mapContainer.generation != stamp)
                throw new InvalidOperationException("out of sync");
            return mapContainer;
        }

        private readonly void VerifyCurrent()
        {
            VerifyState();
            // 0 means not started or just reset, -1 finished; the stored pair is then the default
            // or a leftover.
            if (next <= 0)
                throw new InvalidOperationException("Current is not valid");
        }
    }
}
