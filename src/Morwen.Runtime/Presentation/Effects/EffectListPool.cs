namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// Free lists of one element type, shared by the effect controllers: a list is taken at a borrow and given back
/// emptied at the return, so showing effects again and again reuses the same storage.
/// </summary>
internal static class EffectListPool<T>
{
    private static readonly Stack<List<T>> free = new();

    /// <summary>An empty list with room for at least <paramref name="capacity"/> elements.</summary>
    public static List<T> Get(int capacity)
    {
        if (free.TryPop(out var list))
        {
            list.EnsureCapacity(capacity);
            return list;
        }
        return new List<T>(capacity);
    }

    /// <summary>Empties the list and keeps it for the next <see cref="Get"/>; none is ignored.</summary>
    public static void Release(List<T>? list)
    {
        if (list is null)
            return;
        list.Clear();
        free.Push(list);
    }
}
