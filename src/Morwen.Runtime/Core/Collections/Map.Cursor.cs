namespace Morwen.Runtime.Core.Collections;

// The built-in cursor: one per map, no enumerator object and no modification check.
public partial class Map<TKey, TValue>
{
    /// <summary>Cursor position (a slot), -1 before the first entry.</summary>
    private int iteratorIndex;

    /// <summary>True from <see cref="Begin"/> until <see cref="Next"/> finds no further entry.</summary>
    private bool iteratorState;

    /// <summary>Starts the walk, or restarts it from the first slot.</summary>
    public void Begin()
    {
        iteratorIndex = NO_SLOT;
        iteratorState = true;
    }

    /// <summary>
    /// Moves to the next slot in use. Entries may be removed or added between steps: a freed slot is skipped,
    /// and an entry placed after the cursor is visited later in the walk.
    /// </summary>
    public bool Next()
    {
        if (!iteratorState)
            return false;
        var touched = touchedSlots;
        for (var slot = iteratorIndex + 1; slot < touched; slot++)
        {
            if (linkSlots[slot].HashCode < 0)
            {
                iteratorIndex = slot;
                return true;
            }
        }
        iteratorIndex = NO_SLOT;
        iteratorState = false;
        return false;
    }

    /// <summary>Key at the cursor as the slot now stands: the default key once the entry was removed.</summary>
    public TKey Key
    {
        get
        {
            CheckCursor("Key must access in iterator");
            return keySlots[iteratorIndex];
        }
    }

    /// <summary>Value at the cursor as the slot now stands: the default value once the entry was removed.</summary>
    public TValue Value
    {
        get
        {
            CheckCursor("Value must access in iterator");
            return valueSlots[iteratorIndex];
        }
    }

    private void CheckCursor(string inactiveMessage)
    {
#pragma warning disable CA2201 // The walk's errors are of these kinds; callers tell them apart.
        if (!iteratorState)
            throw new Exception(inactiveMessage);
        if (iteratorIndex < 0 || iteratorIndex >= touchedSlots)
            throw new IndexOutOfRangeException("iterator invalid");
#pragma warning restore CA2201
    }
}
