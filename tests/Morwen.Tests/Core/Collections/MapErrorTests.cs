/*
 * Pins down the errors of Map, its key and value views and its enumerators: the exception type,
 * the parameter name or exact message, and that a refused call leaves the map or target array as
 * it was. Assert.Throws accepts only the exact type, not a subclass, so changing an exception to a
 * derived one breaks these tests. Most of the tests build a small map of their own and share
 * nothing.
 */
using System.Collections;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Tests.Core.Collections;

public class MapErrorTests
{
    [Fact]
    public void Null_keys_are_refused_by_every_keyed_operation()
    {
        var map = new Map<string, int>();
        // Each call is wrapped in a delegate so that its exception is caught and checked on its
        // own. Reading and writing through the indexer are separate cases.
        Action[] calls =
        [
            () => _ = map[null!],
            () => map[null!] = 1,
            () => map.Add(null!, 1),
            () => map.TryGetValue(null!, out _),
            () => map.ContainsKey(null!),
            () => map.Remove(null!),
        ];
        foreach (var call in calls)
            Assert.Equal("key", Assert.Throws<ArgumentNullException>(call).ParamName);
        Assert.Empty(map);
    }

    [Fact]
    public void Construction_and_lookup_errors_name_their_cause()
    {
        // Only a negative capacity is refused; zero is a valid capacity.
        Assert.Equal("capacity", Assert.Throws<ArgumentOutOfRangeException>(() => new Map<int, int>(-1)).ParamName);
        var missing = Assert.Throws<KeyNotFoundException>(() => new Map<int, int>()[4]);
        Assert.Equal("The given key was not present in the dictionary.", missing.Message);
        Assert.Equal(
            "mapContainer",
            Assert.Throws<ArgumentNullException>(() => new Map<int, int>.KeyCollection(null!)).ParamName
        );
        Assert.Equal(
            "mapContainer",
            Assert.Throws<ArgumentNullException>(() => new Map<int, int>.ValueCollection(null!)).ParamName
        );
    }

    [Fact]
    public void Copies_check_the_array_before_writing()
    {
        var map = new Map<int, int> { [1] = 1, [2] = 2 };
        // Three cells for two entries: index 4 lies past the end, while index 2 is inside the
        // array but leaves one cell, which gives a different error.
        var untouched = new KeyValuePair<int, int>[3];
        Assert.Equal("array", Assert.Throws<ArgumentNullException>(() => map.CopyTo(null!, 0)).ParamName);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => map.CopyTo(untouched, -1)).ParamName);
        // The exact match also requires the exception to carry no parameter name, since .NET
        // appends that name to the Message of an ArgumentException.
        Assert.Equal(
            "index larger than largest valid index of array",
            Assert.Throws<ArgumentException>(() => map.CopyTo(untouched, 4)).Message
        );
        Assert.Equal(
            "Destination array cannot hold the requested elements!",
            Assert.Throws<ArgumentException>(() => map.CopyTo(untouched, 2)).Message
        );
        Assert.Equal(
            "Destination array cannot hold the requested elements!",
            Assert.Throws<ArgumentException>(() => map.Values.CopyTo(new int[1], 0)).Message
        );
        // Cells still at their default show that the room is checked before the first entry is
        // copied, so a failed copy is never partial.
        Assert.All(untouched, pair => Assert.Equal(default, pair));
    }

    [Fact]
    public void Views_refuse_changes()
    {
        var map = new Map<int, int> { [1] = 1 };
        // Typed as ICollection so that the changing members of the interface are the ones called.
        ICollection<int> keys = map.Keys;
        ICollection<int> values = map.Values;
        Action[] changes = [() => keys.Add(2), () => keys.Remove(1), keys.Clear, () => values.Add(2), values.Clear];
        foreach (var change in changes)
            Assert.Equal("this is a read-only collection", Assert.Throws<NotSupportedException>(change).Message);
        Assert.True(keys.IsReadOnly);
        Assert.Single(map);
    }

    [Fact]
    public void Enumerators_guard_their_untyped_reads_and_fail_after_dispose()
    {
        var map = new Map<int, int> { [1] = 1 };
        // Typed as IEnumerator so that Current is the untyped read, which throws before the first
        // entry and after the last instead of returning a default.
        IEnumerator pairs = map.GetEnumerator();
        Assert.Equal("Current is not valid", Assert.Throws<InvalidOperationException>(() => pairs.Current).Message);
        Assert.True(pairs.MoveNext());
        Assert.Equal(new KeyValuePair<int, int>(1, 1), pairs.Current);
        Assert.False(pairs.MoveNext());
        Assert.Throws<InvalidOperationException>(() => pairs.Current);
        // Reset puts the enumerator before the first entry again, so a finished one can be walked
        // once more.
        pairs.Reset();
        Assert.True(pairs.MoveNext());

        IEnumerator keys = map.Keys.GetEnumerator();
        Assert.Throws<InvalidOperationException>(() => keys.Current);
        Assert.True(keys.MoveNext());
        Assert.Equal(1, keys.Current);

        var disposed = map.GetEnumerator();
        disposed.Dispose();
        // ObjectDisposedException derives from InvalidOperationException, the type raised when the
        // map has changed, so the exact type check keeps the two cases apart.
        Assert.Throws<ObjectDisposedException>(() => disposed.MoveNext());
    }
}
