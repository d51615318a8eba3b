using Morwen.Runtime.Combat.Buffs;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>Small steps that the action, bullet and status magics share around outward calls and their undo record.</summary>
public static class MagicSteps
{
    /// <summary>
    /// Adds <paramref name="amount"/> to the last entry when it has the same slot and key, else appends one, so
    /// a row that repeats at every tick keeps one entry, not one per tick.
    /// </summary>
    public static void Accumulate(List<AppliedEntry> applied, int slot, long key, long amount)
    {
        var last = applied.Count - 1;
        if (last >= 0 && applied[last].Slot == slot && applied[last].Key == key)
        {
            applied[last] = applied[last] with { Amount = applied[last].Amount + amount };
            return;
        }
        applied.Add(new AppliedEntry(slot, key, amount));
    }

    /// <summary>
    /// The magic still serves the buff application <paramref name="gid"/> taken before an outward call. A buff
    /// can end inside any call, and its pooled magic can then be built again for another buff.
    /// </summary>
    public static bool StillServes(NetMagicEmpty magic, ulong gid) => magic.BuffGid == gid && magic.IsBuffLive;

    // Spare id lists of the collect-then-remove walks; a removal can run another walk inside it.
    private static readonly Stack<List<long>> spareIds = new();

    /// <summary>An empty list of ids for one walk; give it back with <see cref="ReturnIds"/>.</summary>
    public static List<long> RentIds() => spareIds.Count > 0 ? spareIds.Pop() : [];

    /// <summary>Removes each collected id from the owner as its own application, then gives the list back.</summary>
    public static void RemoveCollected(NetBuffMgr buffs, List<long> ids)
    {
        for (var i = 0; i < ids.Count; i++)
            buffs.RemoveBuff(ids[i], null);
        ReturnIds(ids);
    }

    public static void ReturnIds(List<long> ids)
    {
        ids.Clear();
        spareIds.Push(ids);
    }
}
