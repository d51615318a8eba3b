/*
 * Covers the size, growth, slot order and change counting of Map, and the prime helper
 * HashPrimeNumbers. Entries are walked in slot order: new keys take the slot freed last, or the
 * next unused one, and growth keeps each entry in its slot. Generation rises when the map is
 * changed, and an enumerator taken earlier then fails on its next step. Several tests use keys
 * that are equal modulo 12, the default size, to force them into one bucket chain.
 */
using Morwen.Runtime.Core.Collections;

namespace Morwen.Tests.Core.Collections;

public class MapTests
{
    /// <summary>
    /// Lists the keys by way of the map's own cursor, so it restarts any walk already under way on
    /// that map.
    /// </summary>
    private static List<TKey> CursorWalk<TKey, TValue>(Map<TKey, TValue> map)
    {
        var keys = new List<TKey>();
        map.Begin();
        while (map.Next())
            keys.Add(map.Key);
        return keys;
    }

    /// <summary>
    /// From the second row on, holds is nine tenths of size rounded down: 12 gives 10.8, so 10.
    /// Size 1 would round down to 0 but still holds one entry.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 6, 5)]
    [InlineData(9, 11, 9)]
    [InlineData(10, 12, 10)]
    [InlineData(20, 23, 20)]
    [InlineData(32, 36, 32)]
    [InlineData(100, 112, 100)]
    public void Capacity_sets_size_and_the_count_held_before_growth(int capacity, int size, int holds)
    {
        var map = new Map<int, int>(capacity);
        Assert.Equal(size, map.Size);
        for (var i = 0; i < holds; i++)
            map[i] = i;
        Assert.Equal(size, map.Size);
        // One key more than the map holds must make it grow.
        map[holds] = holds;
        Assert.NotEqual(size, map.Size);
    }

    [Fact]
    public void Growth_follows_the_prime_sizes_and_keeps_every_slot()
    {
        var map = new Map<int, int>();
        var sizes = new List<int> { map.Size };
        var expected = new List<int>();
        for (var i = 0; i < 600; i++)
        {
            // Keys spread unevenly over buckets so the chains are rebuilt in a different order.
            var key = (i * 7919) % 1000 - 500;
            // 7919 shares no factor with 1000, so the 600 keys are all different and each write
            // adds an entry. They run from -500 to 499: i = 0 gives -500 and i = 1 gives 419.
            map[key] = i;
            expected.Add(key);
            if (map.Size != sizes[^1])
                sizes.Add(map.Size);
        }
        Assert.Equal([12, 37, 109, 251, 557, 1237], sizes);
        Assert.Equal(expected, CursorWalk(map));
        for (var i = 0; i < expected.Count; i++)
            Assert.Equal(i, map[expected[i]]);
    }

    [Fact]
    public void A_map_of_capacity_zero_grows_to_eleven_then_thirty_seven()
    {
        // Capacity 0 gives size 1, which holds one entry, so the second key brings size 11. That
        // holds nine, so the tenth key brings 37.
        var map = new Map<int, int>(0);
        map[1] = 1;
        map[2] = 2;
        Assert.Equal(11, map.Size);
        for (var i = 3; i <= 10; i++)
            map[i] = i;
        Assert.Equal(37, map.Size);
    }

    [Fact]
    public void New_keys_take_the_slot_freed_last_in_every_walk()
    {
        var map = new Map<string, int>
        {
            ["A"] = 1,
            ["B"] = 2,
            ["C"] = 3,
        };
        // A, B and C hold slots 0, 1 and 2. Slot 2 is freed last, so E takes it and F takes slot
        // 0, which gives F, B, E.
        map.Remove("A");
        map.Remove("C");
        map["E"] = 5;
        map["F"] = 6;

        Assert.Equal(["F", "B", "E"], CursorWalk(map));
        Assert.Equal(["F", "B", "E"], map.Select(p => p.Key));
        Assert.Equal(["F", "B", "E"], map.Keys);
        Assert.Equal([6, 2, 5], map.Values);
        var pairs = new KeyValuePair<string, int>[4];
        // Copying starts at index 1 and leaves the first cell unused, hence the Skip below.
        map.CopyTo(pairs, 1);
        Assert.Equal(["F", "B", "E"], pairs.Skip(1).Select(p => p.Key));
        var keys = new string[3];
        map.Keys.CopyTo(keys, 0);
        Assert.Equal(["F", "B", "E"], keys);
    }

    [Fact]
    public void Overwriting_a_key_keeps_its_place_and_counts_as_a_change()
    {
        // 1, 13 and 25 share a bucket of the default size, so the rewrite also relinks a chain.
        var map = new Map<int, string>
        {
            [1] = "a",
            [13] = "b",
            [25] = "c",
            [2] = "d",
        };
        var generation = map.Generation;
        var enumerator = map.GetEnumerator();
        map[1] = "z";
        Assert.Equal(generation + 1, map.Generation);
        Assert.Equal([1, 13, 25, 2], CursorWalk(map));
        Assert.Equal(["z", "b", "c", "d"], map.Values);
        Assert.Equal(4, map.Count);
        // Even a rewrite that moves nothing makes the older enumerator fail.
        var error = Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext());
        Assert.Equal("out of sync", error.Message);
    }

    [Fact]
    public void Adding_an_existing_key_fails_and_changes_nothing()
    {
        var map = new Map<int, string> { [1] = "a" };
        var generation = map.Generation;
        // Unlike the indexer, Add refuses a key that is present, and it does so before Generation
        // or the value is touched.
        var error = Assert.Throws<ArgumentException>(() => map.Add(1, "b"));
        Assert.Equal("An element with the same key already exists in the mapContainer.", error.Message);
        Assert.Single(map);
        Assert.Equal(generation, map.Generation);
        Assert.Equal("a", map[1]);
    }

    [Fact]
    public void Removing_works_anywhere_in_a_chain_and_a_missing_key_changes_nothing()
    {
        var map = new Map<int, int>
        {
            [1] = 1,
            [13] = 13,
            [25] = 25,
            [37] = 37,
        };
        var enumerator = map.GetEnumerator();
        var generation = map.Generation;
        // 49 is also 1 modulo 12, so the search runs through the shared chain before it fails.
        // Generation stays the same and the open enumerator remains usable.
        Assert.False(map.Remove(49));
        Assert.Equal(generation, map.Generation);
        Assert.True(enumerator.MoveNext());

        Assert.True(map.Remove(13));
        Assert.True(map.Remove(37));
        Assert.False(map.TryGetValue(13, out var missing));
        Assert.Equal(0, missing);
        // 25 and 1 must still be reachable once 13 and 37 are unlinked from their chain.
        Assert.Equal(25, map[25]);
        Assert.Equal(1, map[1]);
        Assert.Equal([1, 25], CursorWalk(map));
        Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext());
    }

    [Fact]
    public void Clear_keeps_the_size_and_starts_again_at_slot_zero()
    {
        var map = new Map<int, int>();
        for (var i = 0; i < 20; i++)
            map[i] = i;
        var size = map.Size;
        // Leaves slot 3 free before the Clear. If Clear kept that free slot, 100 would go there
        // and 200 would come before it in the walk.
        map.Remove(3);
        map.Clear();
        Assert.Empty(map);
        Assert.Equal(size, map.Size);
        Assert.False(map.ContainsKey(5));
        map[100] = 1;
        map[200] = 2;
        Assert.Equal([100, 200], CursorWalk(map));
    }

    [Fact]
    public void Contains_value_compares_with_default_equality_including_null()
    {
        var map = new Map<int, string?> { [1] = "a", [2] = null };
        Assert.True(map.ContainsValue("a"));
        Assert.True(map.ContainsValue(null));
        Assert.False(map.ContainsValue("b"));
        // The views' own lookups are under test here, not a search of their walk.
#pragma warning disable xUnit2017
        Assert.True(map.Values.Contains(null));
        Assert.True(map.Keys.Contains(2));
#pragma warning restore xUnit2017
    }

    [Fact]
    public void Pair_face_removes_only_a_matching_pair()
    {
        // Typed as ICollection so that the pair members of the interface are the ones called.
        ICollection<KeyValuePair<int, string>> pairs = new Map<int, string> { [1] = "a" };
        Assert.False(pairs.Contains(new(1, "b")));
        // The key is present but its value differs, so the entry must stay.
        Assert.False(pairs.Remove(new(1, "b")));
        Assert.True(pairs.Remove(new(1, "a")));
        pairs.Add(new(2, "c"));
        Assert.Equal([new KeyValuePair<int, string>(2, "c")], pairs);
        Assert.False(pairs.IsReadOnly);
    }

    [Fact]
    public void HashPrimeNumbers_pick_table_primes_and_test_by_trial_division()
    {
        // Within the table, the result is the first prime not below the request: 25 gives 37, and
        // a table prime gives itself.
        Assert.Equal(11, HashPrimeNumbers.ToPrime(0));
        Assert.Equal(37, HashPrimeNumbers.ToPrime(25));
        Assert.Equal(13845163, HashPrimeNumbers.ToPrime(13845163));
        // Past the table the search starts just below the request.
        Assert.Equal(27690337, HashPrimeNumbers.ToPrime(27690327));
        // The search for an even request starts at the odd number below it, so the result may be
        // one less than the request.
        Assert.Equal(13845163, HashPrimeNumbers.CalcPrime(13845164));
        Assert.True(HashPrimeNumbers.TestPrime(2));
        Assert.False(HashPrimeNumbers.TestPrime(4));
        // 25 and 49 are squares of primes, which pass as prime if trial division stops short of
        // the square root.
        Assert.False(HashPrimeNumbers.TestPrime(25));
        Assert.False(HashPrimeNumbers.TestPrime(49));
        Assert.True(HashPrimeNumbers.TestPrime(9230113));
    }
}
