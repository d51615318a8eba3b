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

    /// <summary>
    /// The magic still serves the buff application <paramref name="gid"/> taken before an outward call. A buff
    /// can end inside any call, and its pooled magic can then be built again for another buff.
    /// </summary>
    protected bool StillServes(ulong gid) => BuffGid == gid && IsBuffLive;

    /// <summary>Notes that <paramref name="amount"/> was applied under the kind's <paramref name="slot"/> and <paramref name="key"/>.</summary>
    protected void RecordApplied(int slot, long key, long amount) => Applied.Add(new AppliedEntry(slot, key, amount));

    /// <summary>
    /// Adds <paramref name="amount"/> to the last entry when it has the same slot and key, else records a new one,
    /// so a row that repeats at every tick keeps one entry, not one per tick.
    /// </summary>
    protected void AccumulateApplied(int slot, long key, long amount)
    {
        var last = Applied.Count - 1;
        if (last >= 0 && Applied[last].Slot == slot && Applied[last].Key == key)
        {
            Applied[last] = Applied[last] with { Amount = Applied[last].Amount + amount };
            return;
        }
        Applied.Add(new AppliedEntry(slot, key, amount));
    }

    private int keptKey;
    private bool keyKept;

    /// <summary>
    /// The attribute id taken from <paramref name="parameter"/> (its low 32 bits) at the first activation since
    /// the key was last forgotten, so that a later change of the parameters cannot send the exit elsewhere.
    /// </summary>
    protected int KeepKey(long parameter)
    {
        if (!keyKept)
        {
            keptKey = MagicUnits.Low32(parameter);
            keyKept = true;
        }
        return keptKey;
    }

    /// <summary>The key an activation kept; false when none has been taken since it was last forgotten.</summary>
    protected bool TryKeptKey(out int key)
    {
        key = keptKey;
        return keyKept;
    }

    /// <summary>Lets the next activation take the key afresh; an await calls it.</summary>
    protected void ForgetKey() => keyKept = false;

    /// <summary>Forgets what was applied; an exit calls it once it has taken everything back.</summary>
    protected void ClearApplied() => Applied.Clear();
}
