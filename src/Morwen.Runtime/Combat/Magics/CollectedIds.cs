using Morwen.Runtime.Combat.Buffs;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>The id lists of the cleansing walks, which collect what to remove first and then remove it.</summary>
public static class CollectedIds
{
    // Spare id lists of the collect-then-remove walks; a removal can run another walk inside it.
    private static readonly Stack<List<long>> spareIds = new();

    /// <summary>An empty list of ids for one walk; give it back with <see cref="Return"/>.</summary>
    public static List<long> Rent() => spareIds.Count > 0 ? spareIds.Pop() : [];

    /// <summary>Removes each collected id from the owner as its own application, then gives the list back.</summary>
    public static void RemoveEach(NetBuffMgr buffs, List<long> ids)
    {
        for (var i = 0; i < ids.Count; i++)
            buffs.RemoveBuff(ids[i], null);
        Return(ids);
    }

    public static void Return(List<long> ids)
    {
        ids.Clear();
        spareIds.Push(ids);
    }
}
