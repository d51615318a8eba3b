/*
 * Forwards stepping, resetting and disposal to one enumerator obtained from the map, and narrows
 * each entry it reaches to the value.
 */
using System.Collections;

namespace Morwen.Runtime.Core.Collections;

public partial class Map<TKey, TValue>
{
    public sealed partial class ValueCollection
    {
        /// <summary>Walks the values through a map enumerator, with its checks.</summary>
        public struct Enumerator : IEnumerator<TValue>
        {
            private Map<TKey, TValue>.Enumerator host_enumerator;

            internal Enumerator(Map<TKey, TValue> map) => host_enumerator = map.GetEnumerator();

            /// <summary>
            /// Takes the value straight from the current pair, while the non-generic version below
            /// goes through CurrentValue instead.
            /// </summary>
            public readonly TValue Current => host_enumerator.current.Value;

            readonly object? IEnumerator.Current => host_enumerator.CurrentValue;

            public bool MoveNext() => host_enumerator.MoveNext();

            public void Reset() => host_enumerator.Reset();

            public void Dispose() => host_enumerator.Dispose();
        }
    }
}
