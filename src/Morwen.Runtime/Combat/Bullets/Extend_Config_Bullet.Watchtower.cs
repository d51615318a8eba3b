namespace Morwen.Runtime.Combat.Bullets;

// The watchtower chains: per owner and skill, the units the beam runs through.
public static partial class Extend_Config_Bullet
{
    /// <summary>Owner net id -> skill id -> the chain's unit net ids. None until the first chain.</summary>
    public static Dictionary<long, Dictionary<int, List<long>>>? ExtendWatchtowerBallistic;

    /// <summary>Unit net id -> net id of the watchtower owner whose triangle holds it; shared by every watchtower bullet.</summary>
    public static Dictionary<long, long>? EnterEntitie;

    /// <summary>
    /// Appends a chain: the owner's unit, every listed unit that is not it, in order, then the owner's unit
    /// again, so the beam closes. A chain already registered is extended, not replaced.
    /// </summary>
    public static void OnExtendWatchtowerBallistic(long ownId, long mastId, int skillId, IReadOnlyList<long>? data)
    {
        if (ExtendWatchtowerBallistic is null)
        {
            EnterEntitie ??= [];
            ExtendWatchtowerBallistic = [];
        }
        if (!ExtendWatchtowerBallistic.TryGetValue(ownId, out var chains))
            ExtendWatchtowerBallistic.Add(ownId, chains = []);
        if (!chains.TryGetValue(skillId, out var chain))
            chains.Add(skillId, chain = []);
        chain.Add(mastId);
        if (data is not null)
            for (var i = 0; i < data.Count; i++)
                if (data[i] != mastId)
                    chain.Add(data[i]);
        chain.Add(mastId);
    }

    /// <summary>Removes one chain of the owner; its other chains stay.</summary>
    public static void OnDelWatchtowerBallistic(long ownId, int skillId)
    {
        if (ExtendWatchtowerBallistic is null || !ExtendWatchtowerBallistic.TryGetValue(ownId, out var chains))
            return;
        if (chains.Remove(skillId, out var chain))
            chain.Clear();
    }

    /// <summary>Drops every chain; the shared inside-triangle table is emptied but kept.</summary>
    public static void OnCleanWatchtowerBallistic()
    {
        if (ExtendWatchtowerBallistic is null)
            return;
        foreach (var chains in ExtendWatchtowerBallistic.Values)
        {
            foreach (var chain in chains.Values)
                chain.Clear();
            chains.Clear();
        }
        EnterEntitie?.Clear();
        ExtendWatchtowerBallistic.Clear();
        ExtendWatchtowerBallistic = null;
    }
}
