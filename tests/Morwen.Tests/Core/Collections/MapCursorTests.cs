/*
 * Checks the cursor built into Map, where Begin puts it before the first slot, Next moves it to
 * the next slot in use, and Key and Value read the entry there. The position belongs to the map
 * and not to a separate enumerator, so entries may be added, overwritten or removed in mid-walk.
 * What the walk then visits depends on whether the changed slot lies ahead of the cursor or behind
 * it.
 */
using Morwen.Runtime.Core.Collections;

namespace Morwen.Tests.Core.Collections;

public class MapCursorTests
{
    /// <summary>
    /// A fresh map fills slots 0, 1 and 2 in the order written, which the tests rely on when they
    /// reason about slots.
    /// </summary>
    private static Map<int, string> Abc() =>
        new()
        {
            [1] = "a",
            [2] = "b",
            [3] = "c",
        };

    [Fact]
    public void Next_without_begin_is_false_and_reads_outside_a_walk_fail()
    {
        var map = Abc();
        Assert.False(map.Next());
        Assert.Equal("Key must access in iterator", Assert.Throws<Exception>(() => map.Key).Message);
        Assert.Equal("Value must access in iterator", Assert.Throws<Exception>(() => map.Value).Message);

        // After Begin but before Next the cursor belongs to a walk yet stands on no entry, hence a
        // different exception from the one outside a walk.
        map.Begin();
        Assert.Equal("iterator invalid", Assert.Throws<IndexOutOfRangeException>(() => map.Key).Message);

        while (map.Next()) { }
        Assert.False(map.Next());
        Assert.Equal("Key must access in iterator", Assert.Throws<Exception>(() => map.Key).Message);
    }

    [Fact]
    public void Removing_the_current_entry_reads_defaults_and_the_walk_goes_on()
    {
        var map = Abc();
        map.Begin();
        map.Next();
        map.Next();
        // The cursor stays on the emptied slot 1, so reads give the defaults of int and string
        // until Next moves on to slot 2.
        map.Remove(2);
        Assert.Equal(0, map.Key);
        Assert.Null(map.Value);
        Assert.True(map.Next());
        Assert.Equal(3, map.Key);
        Assert.False(map.Next());
    }

    [Fact]
    public void Entries_placed_after_the_cursor_are_visited_and_those_before_it_are_not()
    {
        var map = Abc();
        map.Remove(1);
        map.Begin();
        map.Next();
        Assert.Equal(2, map.Key);
        map[9] = "front"; // takes the freed slot 0, behind the cursor
        map[8] = "end"; // takes the next untouched slot
        var rest = new List<int>();
        while (map.Next())
            rest.Add(map.Key);
        // Key 3 sits in slot 2 and key 8 in slot 3, both ahead of the cursor at slot 1. Key 9
        // would show up only after another Begin.
        Assert.Equal([3, 8], rest);
    }

    [Fact]
    public void Overwriting_during_a_walk_is_seen_at_once_and_growth_keeps_the_position()
    {
        var map = new Map<int, long>(2) { [1] = 10, [2] = 20 };
        map.Begin();
        map.Next();
        map[1] = map.Value - 4;
        Assert.Equal(6, map.Value);
        // A map of capacity 2 holds two entries before it grows, so these writes force growth
        // while the cursor stands on slot 0. Key 2 must still be next, in slot 1.
        for (var i = 3; i < 30; i++)
            map[i] = i;
        Assert.True(map.Next());
        Assert.Equal(2, map.Key);
    }

    [Fact]
    public void Begin_restarts_and_clear_ends_the_walk()
    {
        var map = Abc();
        map.Begin();
        map.Next();
        map.Next();
        map.Begin();
        Assert.True(map.Next());
        Assert.Equal(1, map.Key);

        // Clear leaves the cursor as Begin does, before the first slot, so Key raises the
        // "iterator invalid" error and Next finds nothing.
        map.Clear();
        Assert.Equal("iterator invalid", Assert.Throws<IndexOutOfRangeException>(() => map.Key).Message);
        Assert.False(map.Next());
    }

    [Fact]
    public void A_walk_can_be_carried_across_calls_while_entries_are_removed()
    {
        // The pattern of a download chain: begin once, then one step per completion.
        var map = new Map<string, int>
        {
            ["a"] = 1,
            ["b"] = 2,
            ["c"] = 3,
            ["d"] = 4,
        };
        var seen = new List<string>();
        map.Begin();
        while (map.Next())
        {
            seen.Add(map.Key!);
            map.Remove(map.Key!);
            // True after "b" is removed: Key reads null from the emptied slot and "c" and "d"
            // remain. Removing "d" ahead of the cursor keeps it out of the walk, so "c" is the
            // last key seen.
            if (map.Key is null && map.Count == 2)
                map.Remove("d");
        }
        Assert.Equal(["a", "b", "c"], seen);
        Assert.Empty(map);
    }
}
