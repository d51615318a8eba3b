namespace Morwen.Runtime.Combat.Bullets;

/// <summary>Reused once-per-unit sets of piercing bullets: taken on a bullet's first pass-through, released at its return.</summary>
internal static class AttenuationSets
{
    private static readonly Stack<HashSet<long>> idle = new();

    public static HashSet<long> Take() => idle.TryPop(out var set) ? set : [];

    public static void Release(HashSet<long> set)
    {
        set.Clear();
        idle.Push(set);
    }
}
