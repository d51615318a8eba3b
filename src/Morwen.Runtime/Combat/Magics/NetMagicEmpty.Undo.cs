namespace Morwen.Runtime.Combat.Magics;

// What a magic needs to take back exactly what it applied, and to notice that its buff ended under it.
public abstract partial class NetMagicEmpty
{
    /// <summary>The application of the buff this magic was made for; the object itself may be reused later.</summary>
    public ulong BuffGid { get; private set; }

    /// <summary>The magic has been activated at least once since it was made.</summary>
    public bool IsActivated => ActivationCount > 0;

    /// <summary>Activations since the magic was made; kinds that add at each one take back as many.</summary>
    public int ActivationCount { get; private set; }

    /// <summary>
    /// True for kinds whose exit takes back what their activations applied (attributes, shields, bans, store
    /// entries). Such a kind is not entered by a new floor before its first activation. Instant kinds say false.
    /// </summary>
    public virtual bool UndoesOnExit => false;

    /// <summary>
    /// What the activations applied, in order. Kinds record here as they apply and walk it on exit; an exit
    /// finding it empty has nothing to take back.
    /// </summary>
    protected readonly List<AppliedEntry> Applied = [];

    /// <summary>Set while the kind's own reaction runs, so that the reaction does not trigger itself.</summary>
    protected bool Reacting;

    /// <summary>The buff that made this magic is still the same live application.</summary>
    public bool IsBuffLive => Buff is { } buff && buff.IsLive(BuffGid);

    /// <summary>Notes that <paramref name="amount"/> was applied under the kind's <paramref name="slot"/> and <paramref name="key"/>.</summary>
    protected void RecordApplied(int slot, long key, long amount) => Applied.Add(new AppliedEntry(slot, key, amount));

    /// <summary>Sum of what was applied under one slot and key (a shield kind then takes back what is left of it).</summary>
    protected long AppliedSum(int slot, long key)
    {
        long sum = 0;
        for (var i = 0; i < Applied.Count; i++)
            if (Applied[i].Slot == slot && Applied[i].Key == key)
                sum += Applied[i].Amount;
        return sum;
    }

    /// <summary>Forgets what was applied; an exit calls it once it has taken everything back.</summary>
    protected void ClearApplied() => Applied.Clear();
}
