/*
 * Runs random sequences of writes, removals and clears on a Map and on SlotModel, a plain
 * list-based model, then compares the two. The walk order, count and values are compared once all
 * operations are done, while the result of each removal is compared at once. The model must follow
 * the same slot rule as Map: a new key takes the slot freed last, or the next unused one.
 */
using CsCheck;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Tests.Core.Collections;

public class MapModelTests
{
    /// <summary>Slots in use in order, with the free list as a stack: the rule of slot order, kept by hand.</summary>
    private sealed class SlotModel
    {
        /// <summary>
        /// Indexed by slot number, with null marking a freed slot.
        /// </summary>
        private readonly List<int?> slots = [];
        private readonly Stack<int> free = new();
        private readonly Dictionary<int, int> slotOf = [];

        public IEnumerable<int> Order => slots.Where(k => k.HasValue).Select(k => k!.Value);

        public IReadOnlyCollection<int> Keys => slotOf.Keys;

        public void Write(int key)
        {
            if (slotOf.ContainsKey(key))
                return;
            // With slots [5, 7], removing 5 frees slot 0 and writing 9 then gives [9, 7]. With
            // nothing free, the slot equals the list's length and the key is appended.
            var slot = free.Count > 0 ? free.Pop() : slots.Count;
            if (slot == slots.Count)
                slots.Add(key);
            else
                slots[slot] = key;
            slotOf[key] = slot;
        }

        public bool Remove(int key)
        {
            if (!slotOf.Remove(key, out var slot))
                return false;
            // The hole stays, because taking the element out would shift later keys away from the
            // slots recorded in slotOf.
            slots[slot] = null;
            free.Push(slot);
            return true;
        }

        public void Clear()
        {
            slots.Clear();
            free.Clear();
            slotOf.Clear();
        }
    }

    [Fact]
    public void Any_sequence_of_changes_walks_in_the_order_of_the_slot_model()
    {
        // Of the thirteen kinds, 0 clears, 1 to 4 remove and 5 to 12 write, so maps tend to fill.
        // Only 61 keys are possible, so long runs often rewrite or remove a key that is present.
        Gen.Select(Gen.Int[0, 12], Gen.Int[-20, 40])
            .Array[0, 400]
            .Sample(operations =>
            {
                // Capacity 0 makes the map grow as early as its second key.
                var map = new Map<int, int>(0);
                var model = new SlotModel();
                foreach (var (kind, key) in operations)
                {
                    if (kind == 0)
                    {
                        map.Clear();
                        model.Clear();
                    }
                    else if (kind <= 4)
                    {
                        Assert.Equal(model.Remove(key), map.Remove(key));
                    }
                    else
                    {
                        // The value follows from the key, so the final check catches a value that
                        // got parted from its key.
                        map[key] = key * 3;
                        model.Write(key);
                    }
                }
                var walk = new List<int>();
                map.Begin();
                while (map.Next())
                    walk.Add(map.Key);
                Assert.Equal(model.Order, walk);
                Assert.Equal(model.Keys.Count, map.Count);
                foreach (var key in model.Keys)
                    Assert.Equal(key * 3, map[key]);
            });
    }
}
