/*
 * Forwards stepping, resetting and disposal to one enumerator obtained from the map, and narrows
 * each entry it reaches to the key.
 */
using System.Collections;

namespace Morwen.Runtime.Core.Collections;

public partial class Map<TKey, TValue>
{
    public sealed partial class KeyCollection
    {
        /// <summary>Walks the keys through a map enumerator, with its checks.</summary>
        public struct Enumerator : IEnumerator<TKey>
        {
            private Map<TKey, TValue>.Enumerator host_enumerator;

            internal Enumerator(Map<TKey, TValue> map) => host_enumerator = map.GetEnumerator();

            /// <summary>
            /// Takes the key straight from the current pair, while the non-generic version below
            /// goes through CurrentKey instead.
            /// </summary>
            public readonly TKey Current => host_enumerator.current.Key;

            readonly object? IEnumerator.Current => host_enumerator.CurrentKey;

            public bool MoveNext() => host_enumerator.MoveNext();

            public void Reset() => host_enumerator.Reset();

            public void Dispose() => host_enumerator.Dispose();
        }
    }
}
